// Generated from roster.csv by RosterClassTests; do not edit. Each character has its actor class, its skill
// builders and its skills, which play the motions of the table.
#nullable enable
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

public class Alvi : Zedazar
{
    static readonly AlviSkillBuilder m_AlviSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_AlviSkillBuilder;
}

public class AlviSkillBuilder : ZedazarSkillBuilder
{
    public AlviSkillBuilder()
    {
        ActiveBuilder = new AlviActiveSkillBuilder();
        SupportBuilder = new AlviSupportSkillBuilder();
        PassiveBuilder = new AlviPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new AlviNormalSkill(skillId);
}

public class AlviActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new AlviActiveSkill(skillId) : null;
}

public class AlviSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new AlviSupportSkill(skillId) : null;
}

public class AlviPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new AlviPassiveSkill(skillId) : null;
}

public class AlviNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class AlviActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class AlviSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class AlviPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Brevka : Zedazar
{
    static readonly BrevkaSkillBuilder m_BrevkaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_BrevkaSkillBuilder;
}

public class BrevkaSkillBuilder : ZedazarSkillBuilder
{
    public BrevkaSkillBuilder()
    {
        ActiveBuilder = new BrevkaActiveSkillBuilder();
        SupportBuilder = new BrevkaSupportSkillBuilder();
        PassiveBuilder = new BrevkaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new BrevkaNormalSkill(skillId);
}

public class BrevkaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrevkaActiveSkill(skillId) : null;
}

public class BrevkaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrevkaSupportSkill(skillId) : null;
}

public class BrevkaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrevkaPassiveSkill(skillId) : null;
}

public class BrevkaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class BrevkaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class BrevkaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class BrevkaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Brisolde : Zedazar
{
    static readonly BrisoldeSkillBuilder m_BrisoldeSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_BrisoldeSkillBuilder;
}

public class BrisoldeSkillBuilder : ZedazarSkillBuilder
{
    public BrisoldeSkillBuilder()
    {
        ActiveBuilder = new BrisoldeActiveSkillBuilder();
        SupportBuilder = new BrisoldeSupportSkillBuilder();
        PassiveBuilder = new BrisoldePassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new BrisoldeNormalSkill(skillId);
}

public class BrisoldeActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrisoldeActiveSkill(skillId) : null;
}

public class BrisoldeSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrisoldeSupportSkill(skillId) : null;
}

public class BrisoldePassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrisoldePassiveSkill(skillId) : null;
}

public class BrisoldeNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class BrisoldeActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class BrisoldeSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class BrisoldePassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Corvanthea : Zedazar
{
    static readonly CorvantheaSkillBuilder m_CorvantheaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_CorvantheaSkillBuilder;
}

public class CorvantheaSkillBuilder : ZedazarSkillBuilder
{
    public CorvantheaSkillBuilder()
    {
        ActiveBuilder = new CorvantheaActiveSkillBuilder();
        SupportBuilder = new CorvantheaSupportSkillBuilder();
        PassiveBuilder = new CorvantheaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new CorvantheaNormalSkill(skillId);
}

public class CorvantheaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new CorvantheaActiveSkill(skillId) : null;
}

public class CorvantheaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new CorvantheaSupportSkill(skillId) : null;
}

public class CorvantheaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new CorvantheaPassiveSkill(skillId) : null;
}

public class CorvantheaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class CorvantheaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class CorvantheaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class CorvantheaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Dolvey : Zedazar
{
    static readonly DolveySkillBuilder m_DolveySkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DolveySkillBuilder;
}

public class DolveySkillBuilder : ZedazarSkillBuilder
{
    public DolveySkillBuilder()
    {
        ActiveBuilder = new DolveyActiveSkillBuilder();
        SupportBuilder = new DolveySupportSkillBuilder();
        PassiveBuilder = new DolveyPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DolveyNormalSkill(skillId);
}

public class DolveyActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DolveyActiveSkill(skillId) : null;
}

public class DolveySupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DolveySupportSkill(skillId) : null;
}

public class DolveyPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DolveyPassiveSkill(skillId) : null;
}

public class DolveyNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DolveyActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DolveySupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DolveyPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Extra01 : Zedazar
{
    static readonly Extra01SkillBuilder m_Extra01SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_Extra01SkillBuilder;
}

public class Extra01SkillBuilder : ZedazarSkillBuilder
{
    public Extra01SkillBuilder()
    {
        ActiveBuilder = new Extra01ActiveSkillBuilder();
        SupportBuilder = new Extra01SupportSkillBuilder();
        PassiveBuilder = new Extra01PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new Extra01NormalSkill(skillId);
}

public class Extra01ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra01ActiveSkill(skillId) : null;
}

public class Extra01SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra01SupportSkill(skillId) : null;
}

public class Extra01PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra01PassiveSkill(skillId) : null;
}

public class Extra01NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class Extra01ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Extra01SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Extra01PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Extra02 : Zedazar
{
    static readonly Extra02SkillBuilder m_Extra02SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_Extra02SkillBuilder;
}

public class Extra02SkillBuilder : ZedazarSkillBuilder
{
    public Extra02SkillBuilder()
    {
        ActiveBuilder = new Extra02ActiveSkillBuilder();
        SupportBuilder = new Extra02SupportSkillBuilder();
        PassiveBuilder = new Extra02PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new Extra02NormalSkill(skillId);
}

public class Extra02ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra02ActiveSkill(skillId) : null;
}

public class Extra02SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra02SupportSkill(skillId) : null;
}

public class Extra02PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra02PassiveSkill(skillId) : null;
}

public class Extra02NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class Extra02ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Extra02SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Extra02PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Extra04 : Zedazar
{
    static readonly Extra04SkillBuilder m_Extra04SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_Extra04SkillBuilder;
}

public class Extra04SkillBuilder : ZedazarSkillBuilder
{
    public Extra04SkillBuilder()
    {
        ActiveBuilder = new Extra04ActiveSkillBuilder();
        SupportBuilder = new Extra04SupportSkillBuilder();
        PassiveBuilder = new Extra04PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new Extra04NormalSkill(skillId);
}

public class Extra04ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra04ActiveSkill(skillId) : null;
}

public class Extra04SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra04SupportSkill(skillId) : null;
}

public class Extra04PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra04PassiveSkill(skillId) : null;
}

public class Extra04NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class Extra04ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Extra04SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Extra04PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class ExtraWarden01 : Zedazar
{
    static readonly ExtraWarden01SkillBuilder m_ExtraWarden01SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_ExtraWarden01SkillBuilder;
}

public class ExtraWarden01SkillBuilder : ZedazarSkillBuilder
{
    public ExtraWarden01SkillBuilder()
    {
        ActiveBuilder = new ExtraWarden01ActiveSkillBuilder();
        SupportBuilder = new ExtraWarden01SupportSkillBuilder();
        PassiveBuilder = new ExtraWarden01PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new ExtraWarden01NormalSkill(skillId);
}

public class ExtraWarden01ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden01ActiveSkill(skillId) : null;
}

public class ExtraWarden01SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden01SupportSkill(skillId) : null;
}

public class ExtraWarden01PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden01PassiveSkill(skillId) : null;
}

public class ExtraWarden01NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class ExtraWarden01ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraWarden01SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraWarden01PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class ExtraWarden02 : Zedazar
{
    static readonly ExtraWarden02SkillBuilder m_ExtraWarden02SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_ExtraWarden02SkillBuilder;
}

public class ExtraWarden02SkillBuilder : ZedazarSkillBuilder
{
    public ExtraWarden02SkillBuilder()
    {
        ActiveBuilder = new ExtraWarden02ActiveSkillBuilder();
        SupportBuilder = new ExtraWarden02SupportSkillBuilder();
        PassiveBuilder = new ExtraWarden02PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new ExtraWarden02NormalSkill(skillId);
}

public class ExtraWarden02ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden02ActiveSkill(skillId) : null;
}

public class ExtraWarden02SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden02SupportSkill(skillId) : null;
}

public class ExtraWarden02PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden02PassiveSkill(skillId) : null;
}

public class ExtraWarden02NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class ExtraWarden02ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraWarden02SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraWarden02PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class ExtraWarden04 : Zedazar
{
    static readonly ExtraWarden04SkillBuilder m_ExtraWarden04SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_ExtraWarden04SkillBuilder;
}

public class ExtraWarden04SkillBuilder : ZedazarSkillBuilder
{
    public ExtraWarden04SkillBuilder()
    {
        ActiveBuilder = new ExtraWarden04ActiveSkillBuilder();
        SupportBuilder = new ExtraWarden04SupportSkillBuilder();
        PassiveBuilder = new ExtraWarden04PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new ExtraWarden04NormalSkill(skillId);
}

public class ExtraWarden04ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden04ActiveSkill(skillId) : null;
}

public class ExtraWarden04SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden04SupportSkill(skillId) : null;
}

public class ExtraWarden04PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden04PassiveSkill(skillId) : null;
}

public class ExtraWarden04NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class ExtraWarden04ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraWarden04SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraWarden04PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class ExtraEzedazar : Zedazar
{
    static readonly ExtraEzedazarSkillBuilder m_ExtraEzedazarSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_ExtraEzedazarSkillBuilder;
}

public class ExtraEzedazarSkillBuilder : ZedazarSkillBuilder
{
    public ExtraEzedazarSkillBuilder()
    {
        ActiveBuilder = new ExtraEzedazarActiveSkillBuilder();
        SupportBuilder = new ExtraEzedazarSupportSkillBuilder();
        PassiveBuilder = new ExtraEzedazarPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new ExtraEzedazarNormalSkill(skillId);
}

public class ExtraEzedazarActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraEzedazarActiveSkill(skillId) : null;
}

public class ExtraEzedazarSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraEzedazarSupportSkill(skillId) : null;
}

public class ExtraEzedazarPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraEzedazarPassiveSkill(skillId) : null;
}

public class ExtraEzedazarNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class ExtraEzedazarActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraEzedazarSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraEzedazarPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Ezzi : Zedazar
{
    static readonly EzziSkillBuilder m_EzziSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_EzziSkillBuilder;
}

public class EzziSkillBuilder : ZedazarSkillBuilder
{
    public EzziSkillBuilder()
    {
        ActiveBuilder = new EzziActiveSkillBuilder();
        SupportBuilder = new EzziSupportSkillBuilder();
        PassiveBuilder = new EzziPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new EzziNormalSkill(skillId);
}

public class EzziActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EzziActiveSkill(skillId) : null;
}

public class EzziSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EzziSupportSkill(skillId) : null;
}

public class EzziPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EzziPassiveSkill(skillId) : null;
}

public class EzziNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class EzziActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class EzziSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class EzziPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Felwick : Zedazar
{
    static readonly FelwickSkillBuilder m_FelwickSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_FelwickSkillBuilder;
}

public class FelwickSkillBuilder : ZedazarSkillBuilder
{
    public FelwickSkillBuilder()
    {
        ActiveBuilder = new FelwickActiveSkillBuilder();
        SupportBuilder = new FelwickSupportSkillBuilder();
        PassiveBuilder = new FelwickPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new FelwickNormalSkill(skillId);
}

public class FelwickActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FelwickActiveSkill(skillId) : null;
}

public class FelwickSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FelwickSupportSkill(skillId) : null;
}

public class FelwickPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FelwickPassiveSkill(skillId) : null;
}

public class FelwickNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class FelwickActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class FelwickSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class FelwickPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Gadda : Zedazar
{
    static readonly GaddaSkillBuilder m_GaddaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_GaddaSkillBuilder;
}

public class GaddaSkillBuilder : ZedazarSkillBuilder
{
    public GaddaSkillBuilder()
    {
        ActiveBuilder = new GaddaActiveSkillBuilder();
        SupportBuilder = new GaddaSupportSkillBuilder();
        PassiveBuilder = new GaddaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new GaddaNormalSkill(skillId);
}

public class GaddaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GaddaActiveSkill(skillId) : null;
}

public class GaddaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GaddaSupportSkill(skillId) : null;
}

public class GaddaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GaddaPassiveSkill(skillId) : null;
}

public class GaddaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class GaddaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class GaddaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class GaddaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Isoverne : Zedazar
{
    static readonly IsoverneSkillBuilder m_IsoverneSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_IsoverneSkillBuilder;
}

public class IsoverneSkillBuilder : ZedazarSkillBuilder
{
    public IsoverneSkillBuilder()
    {
        ActiveBuilder = new IsoverneActiveSkillBuilder();
        SupportBuilder = new IsoverneSupportSkillBuilder();
        PassiveBuilder = new IsovernePassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new IsoverneNormalSkill(skillId);
}

public class IsoverneActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IsoverneActiveSkill(skillId) : null;
}

public class IsoverneSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IsoverneSupportSkill(skillId) : null;
}

public class IsovernePassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IsovernePassiveSkill(skillId) : null;
}

public class IsoverneNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class IsoverneActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class IsoverneSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class IsovernePassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Jorra : Zedazar
{
    static readonly JorraSkillBuilder m_JorraSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_JorraSkillBuilder;
}

public class JorraSkillBuilder : ZedazarSkillBuilder
{
    public JorraSkillBuilder()
    {
        ActiveBuilder = new JorraActiveSkillBuilder();
        SupportBuilder = new JorraSupportSkillBuilder();
        PassiveBuilder = new JorraPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new JorraNormalSkill(skillId);
}

public class JorraActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new JorraActiveSkill(skillId) : null;
}

public class JorraSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new JorraSupportSkill(skillId) : null;
}

public class JorraPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new JorraPassiveSkill(skillId) : null;
}

public class JorraNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class JorraActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class JorraSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class JorraPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Kavi : Zedazar
{
    static readonly KaviSkillBuilder m_KaviSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_KaviSkillBuilder;
}

public class KaviSkillBuilder : ZedazarSkillBuilder
{
    public KaviSkillBuilder()
    {
        ActiveBuilder = new KaviActiveSkillBuilder();
        SupportBuilder = new KaviSupportSkillBuilder();
        PassiveBuilder = new KaviPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new KaviNormalSkill(skillId);
}

public class KaviActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviActiveSkill(skillId) : null;
}

public class KaviSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviSupportSkill(skillId) : null;
}

public class KaviPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviPassiveSkill(skillId) : null;
}

public class KaviNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class KaviActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class KaviSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class KaviPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class KaviDovuform : Zedazar
{
    static readonly KaviDovuformSkillBuilder m_KaviDovuformSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_KaviDovuformSkillBuilder;
}

public class KaviDovuformSkillBuilder : ZedazarSkillBuilder
{
    public KaviDovuformSkillBuilder()
    {
        ActiveBuilder = new KaviDovuformActiveSkillBuilder();
        SupportBuilder = new KaviDovuformSupportSkillBuilder();
        PassiveBuilder = new KaviDovuformPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new KaviDovuformNormalSkill(skillId);
}

public class KaviDovuformActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviDovuformActiveSkill(skillId) : null;
}

public class KaviDovuformSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviDovuformSupportSkill(skillId) : null;
}

public class KaviDovuformPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviDovuformPassiveSkill(skillId) : null;
}

public class KaviDovuformNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class KaviDovuformActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class KaviDovuformSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class KaviDovuformPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Lumetta : Zedazar
{
    static readonly LumettaSkillBuilder m_LumettaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_LumettaSkillBuilder;
}

public class LumettaSkillBuilder : ZedazarSkillBuilder
{
    public LumettaSkillBuilder()
    {
        ActiveBuilder = new LumettaActiveSkillBuilder();
        SupportBuilder = new LumettaSupportSkillBuilder();
        PassiveBuilder = new LumettaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new LumettaNormalSkill(skillId);
}

public class LumettaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LumettaActiveSkill(skillId) : null;
}

public class LumettaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LumettaSupportSkill(skillId) : null;
}

public class LumettaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LumettaPassiveSkill(skillId) : null;
}

public class LumettaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class LumettaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class LumettaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class LumettaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Melvane : Zedazar
{
    static readonly MelvaneSkillBuilder m_MelvaneSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_MelvaneSkillBuilder;
}

public class MelvaneSkillBuilder : ZedazarSkillBuilder
{
    public MelvaneSkillBuilder()
    {
        ActiveBuilder = new MelvaneActiveSkillBuilder();
        SupportBuilder = new MelvaneSupportSkillBuilder();
        PassiveBuilder = new MelvanePassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new MelvaneNormalSkill(skillId);
}

public class MelvaneActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MelvaneActiveSkill(skillId) : null;
}

public class MelvaneSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MelvaneSupportSkill(skillId) : null;
}

public class MelvanePassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MelvanePassiveSkill(skillId) : null;
}

public class MelvaneNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class MelvaneActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MelvaneSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MelvanePassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Mossi : Zedazar
{
    static readonly MossiSkillBuilder m_MossiSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_MossiSkillBuilder;
}

public class MossiSkillBuilder : ZedazarSkillBuilder
{
    public MossiSkillBuilder()
    {
        ActiveBuilder = new MossiActiveSkillBuilder();
        SupportBuilder = new MossiSupportSkillBuilder();
        PassiveBuilder = new MossiPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new MossiNormalSkill(skillId);
}

public class MossiActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MossiActiveSkill(skillId) : null;
}

public class MossiSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MossiSupportSkill(skillId) : null;
}

public class MossiPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MossiPassiveSkill(skillId) : null;
}

public class MossiNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class MossiActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MossiSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MossiPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class MossiHighland : Zedazar
{
    static readonly MossiHighlandSkillBuilder m_MossiHighlandSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_MossiHighlandSkillBuilder;
}

public class MossiHighlandSkillBuilder : ZedazarSkillBuilder
{
    public MossiHighlandSkillBuilder()
    {
        ActiveBuilder = new MossiHighlandActiveSkillBuilder();
        SupportBuilder = new MossiHighlandSupportSkillBuilder();
        PassiveBuilder = new MossiHighlandPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new MossiHighlandNormalSkill(skillId);
}

public class MossiHighlandActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MossiHighlandActiveSkill(skillId) : null;
}

public class MossiHighlandSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MossiHighlandSupportSkill(skillId) : null;
}

public class MossiHighlandPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MossiHighlandPassiveSkill(skillId) : null;
}

public class MossiHighlandNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class MossiHighlandActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MossiHighlandSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MossiHighlandPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Noriel : Zedazar
{
    static readonly NorielSkillBuilder m_NorielSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_NorielSkillBuilder;
}

public class NorielSkillBuilder : ZedazarSkillBuilder
{
    public NorielSkillBuilder()
    {
        ActiveBuilder = new NorielActiveSkillBuilder();
        SupportBuilder = new NorielSupportSkillBuilder();
        PassiveBuilder = new NorielPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new NorielNormalSkill(skillId);
}

public class NorielActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new NorielActiveSkill(skillId) : null;
}

public class NorielSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new NorielSupportSkill(skillId) : null;
}

public class NorielPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new NorielPassiveSkill(skillId) : null;
}

public class NorielNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class NorielActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class NorielSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class NorielPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Dovuform01 : Zedazar
{
    static readonly Dovuform01SkillBuilder m_Dovuform01SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_Dovuform01SkillBuilder;
}

public class Dovuform01SkillBuilder : ZedazarSkillBuilder
{
    public Dovuform01SkillBuilder()
    {
        ActiveBuilder = new Dovuform01ActiveSkillBuilder();
        SupportBuilder = new Dovuform01SupportSkillBuilder();
        PassiveBuilder = new Dovuform01PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new Dovuform01NormalSkill(skillId);
}

public class Dovuform01ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Dovuform01ActiveSkill(skillId) : null;
}

public class Dovuform01SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Dovuform01SupportSkill(skillId) : null;
}

public class Dovuform01PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Dovuform01PassiveSkill(skillId) : null;
}

public class Dovuform01NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class Dovuform01ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Dovuform01SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Dovuform01PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Obrenza : Zedazar
{
    static readonly ObrenzaSkillBuilder m_ObrenzaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_ObrenzaSkillBuilder;
}

public class ObrenzaSkillBuilder : ZedazarSkillBuilder
{
    public ObrenzaSkillBuilder()
    {
        ActiveBuilder = new ObrenzaActiveSkillBuilder();
        SupportBuilder = new ObrenzaSupportSkillBuilder();
        PassiveBuilder = new ObrenzaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new ObrenzaNormalSkill(skillId);
}

public class ObrenzaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ObrenzaActiveSkill(skillId) : null;
}

public class ObrenzaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ObrenzaSupportSkill(skillId) : null;
}

public class ObrenzaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ObrenzaPassiveSkill(skillId) : null;
}

public class ObrenzaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class ObrenzaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ObrenzaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ObrenzaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Oplin : Zedazar
{
    static readonly OplinSkillBuilder m_OplinSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_OplinSkillBuilder;
}

public class OplinSkillBuilder : ZedazarSkillBuilder
{
    public OplinSkillBuilder()
    {
        ActiveBuilder = new OplinActiveSkillBuilder();
        SupportBuilder = new OplinSupportSkillBuilder();
        PassiveBuilder = new OplinPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new OplinNormalSkill(skillId);
}

public class OplinActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OplinActiveSkill(skillId) : null;
}

public class OplinSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OplinSupportSkill(skillId) : null;
}

public class OplinPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OplinPassiveSkill(skillId) : null;
}

public class OplinNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class OplinActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class OplinSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class OplinPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Pirella : Zedazar
{
    static readonly PirellaSkillBuilder m_PirellaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_PirellaSkillBuilder;
}

public class PirellaSkillBuilder : ZedazarSkillBuilder
{
    public PirellaSkillBuilder()
    {
        ActiveBuilder = new PirellaActiveSkillBuilder();
        SupportBuilder = new PirellaSupportSkillBuilder();
        PassiveBuilder = new PirellaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new PirellaNormalSkill(skillId);
}

public class PirellaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PirellaActiveSkill(skillId) : null;
}

public class PirellaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PirellaSupportSkill(skillId) : null;
}

public class PirellaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PirellaPassiveSkill(skillId) : null;
}

public class PirellaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class PirellaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class PirellaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class PirellaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Quenna : Zedazar
{
    static readonly QuennaSkillBuilder m_QuennaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_QuennaSkillBuilder;
}

public class QuennaSkillBuilder : ZedazarSkillBuilder
{
    public QuennaSkillBuilder()
    {
        ActiveBuilder = new QuennaActiveSkillBuilder();
        SupportBuilder = new QuennaSupportSkillBuilder();
        PassiveBuilder = new QuennaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new QuennaNormalSkill(skillId);
}

public class QuennaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new QuennaActiveSkill(skillId) : null;
}

public class QuennaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new QuennaSupportSkill(skillId) : null;
}

public class QuennaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new QuennaPassiveSkill(skillId) : null;
}

public class QuennaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class QuennaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class QuennaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class QuennaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Rinsolde : Zedazar
{
    static readonly RinsoldeSkillBuilder m_RinsoldeSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_RinsoldeSkillBuilder;
}

public class RinsoldeSkillBuilder : ZedazarSkillBuilder
{
    public RinsoldeSkillBuilder()
    {
        ActiveBuilder = new RinsoldeActiveSkillBuilder();
        SupportBuilder = new RinsoldeSupportSkillBuilder();
        PassiveBuilder = new RinsoldePassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new RinsoldeNormalSkill(skillId);
}

public class RinsoldeActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RinsoldeActiveSkill(skillId) : null;
}

public class RinsoldeSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RinsoldeSupportSkill(skillId) : null;
}

public class RinsoldePassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RinsoldePassiveSkill(skillId) : null;
}

public class RinsoldeNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class RinsoldeActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RinsoldeSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RinsoldePassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Sabrovin : Zedazar
{
    static readonly SabrovinSkillBuilder m_SabrovinSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_SabrovinSkillBuilder;
}

public class SabrovinSkillBuilder : ZedazarSkillBuilder
{
    public SabrovinSkillBuilder()
    {
        ActiveBuilder = new SabrovinActiveSkillBuilder();
        SupportBuilder = new SabrovinSupportSkillBuilder();
        PassiveBuilder = new SabrovinPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new SabrovinNormalSkill(skillId);
}

public class SabrovinActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new SabrovinActiveSkill(skillId) : null;
}

public class SabrovinSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new SabrovinSupportSkill(skillId) : null;
}

public class SabrovinPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new SabrovinPassiveSkill(skillId) : null;
}

public class SabrovinNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class SabrovinActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class SabrovinSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class SabrovinPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Tamsil : Zedazar
{
    static readonly TamsilSkillBuilder m_TamsilSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_TamsilSkillBuilder;
}

public class TamsilSkillBuilder : ZedazarSkillBuilder
{
    public TamsilSkillBuilder()
    {
        ActiveBuilder = new TamsilActiveSkillBuilder();
        SupportBuilder = new TamsilSupportSkillBuilder();
        PassiveBuilder = new TamsilPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new TamsilNormalSkill(skillId);
}

public class TamsilActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TamsilActiveSkill(skillId) : null;
}

public class TamsilSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TamsilSupportSkill(skillId) : null;
}

public class TamsilPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TamsilPassiveSkill(skillId) : null;
}

public class TamsilNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class TamsilActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class TamsilSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class TamsilPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Tessumi : Zedazar
{
    static readonly TessumiSkillBuilder m_TessumiSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_TessumiSkillBuilder;
}

public class TessumiSkillBuilder : ZedazarSkillBuilder
{
    public TessumiSkillBuilder()
    {
        ActiveBuilder = new TessumiActiveSkillBuilder();
        SupportBuilder = new TessumiSupportSkillBuilder();
        PassiveBuilder = new TessumiPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new TessumiNormalSkill(skillId);
}

public class TessumiActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TessumiActiveSkill(skillId) : null;
}

public class TessumiSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TessumiSupportSkill(skillId) : null;
}

public class TessumiPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TessumiPassiveSkill(skillId) : null;
}

public class TessumiNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class TessumiActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class TessumiSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class TessumiPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Tolvane : Zedazar
{
    static readonly TolvaneSkillBuilder m_TolvaneSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_TolvaneSkillBuilder;
}

public class TolvaneSkillBuilder : ZedazarSkillBuilder
{
    public TolvaneSkillBuilder()
    {
        ActiveBuilder = new TolvaneActiveSkillBuilder();
        SupportBuilder = new TolvaneSupportSkillBuilder();
        PassiveBuilder = new TolvanePassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new TolvaneNormalSkill(skillId);
}

public class TolvaneActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TolvaneActiveSkill(skillId) : null;
}

public class TolvaneSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TolvaneSupportSkill(skillId) : null;
}

public class TolvanePassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TolvanePassiveSkill(skillId) : null;
}

public class TolvaneNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class TolvaneActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class TolvaneSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class TolvanePassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Varra : Zedazar
{
    static readonly VarraSkillBuilder m_VarraSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_VarraSkillBuilder;
}

public class VarraSkillBuilder : ZedazarSkillBuilder
{
    public VarraSkillBuilder()
    {
        ActiveBuilder = new VarraActiveSkillBuilder();
        SupportBuilder = new VarraSupportSkillBuilder();
        PassiveBuilder = new VarraPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new VarraNormalSkill(skillId);
}

public class VarraActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VarraActiveSkill(skillId) : null;
}

public class VarraSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VarraSupportSkill(skillId) : null;
}

public class VarraPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VarraPassiveSkill(skillId) : null;
}

public class VarraNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class VarraActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VarraSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VarraPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Velin : Zedazar
{
    static readonly VelinSkillBuilder m_VelinSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_VelinSkillBuilder;
}

public class VelinSkillBuilder : ZedazarSkillBuilder
{
    public VelinSkillBuilder()
    {
        ActiveBuilder = new VelinActiveSkillBuilder();
        SupportBuilder = new VelinSupportSkillBuilder();
        PassiveBuilder = new VelinPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new VelinNormalSkill(skillId);
}

public class VelinActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelinActiveSkill(skillId) : null;
}

public class VelinSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelinSupportSkill(skillId) : null;
}

public class VelinPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelinPassiveSkill(skillId) : null;
}

public class VelinNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class VelinActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VelinSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VelinPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class VelinPast : Zedazar
{
    static readonly VelinPastSkillBuilder m_VelinPastSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_VelinPastSkillBuilder;
}

public class VelinPastSkillBuilder : ZedazarSkillBuilder
{
    public VelinPastSkillBuilder()
    {
        ActiveBuilder = new VelinPastActiveSkillBuilder();
        SupportBuilder = new VelinPastSupportSkillBuilder();
        PassiveBuilder = new VelinPastPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new VelinPastNormalSkill(skillId);
}

public class VelinPastActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelinPastActiveSkill(skillId) : null;
}

public class VelinPastSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelinPastSupportSkill(skillId) : null;
}

public class VelinPastPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelinPastPassiveSkill(skillId) : null;
}

public class VelinPastNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class VelinPastActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VelinPastSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VelinPastPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Velmira : Zedazar
{
    static readonly VelmiraSkillBuilder m_VelmiraSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_VelmiraSkillBuilder;
}

public class VelmiraSkillBuilder : ZedazarSkillBuilder
{
    public VelmiraSkillBuilder()
    {
        ActiveBuilder = new VelmiraActiveSkillBuilder();
        SupportBuilder = new VelmiraSupportSkillBuilder();
        PassiveBuilder = new VelmiraPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new VelmiraNormalSkill(skillId);
}

public class VelmiraActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelmiraActiveSkill(skillId) : null;
}

public class VelmiraSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelmiraSupportSkill(skillId) : null;
}

public class VelmiraPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VelmiraPassiveSkill(skillId) : null;
}

public class VelmiraNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class VelmiraActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VelmiraSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VelmiraPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Vetti : Zedazar
{
    static readonly VettiSkillBuilder m_VettiSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_VettiSkillBuilder;
}

public class VettiSkillBuilder : ZedazarSkillBuilder
{
    public VettiSkillBuilder()
    {
        ActiveBuilder = new VettiActiveSkillBuilder();
        SupportBuilder = new VettiSupportSkillBuilder();
        PassiveBuilder = new VettiPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new VettiNormalSkill(skillId);
}

public class VettiActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VettiActiveSkill(skillId) : null;
}

public class VettiSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VettiSupportSkill(skillId) : null;
}

public class VettiPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new VettiPassiveSkill(skillId) : null;
}

public class VettiNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class VettiActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VettiSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class VettiPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Wenlise : Zedazar
{
    static readonly WenliseSkillBuilder m_WenliseSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_WenliseSkillBuilder;
}

public class WenliseSkillBuilder : ZedazarSkillBuilder
{
    public WenliseSkillBuilder()
    {
        ActiveBuilder = new WenliseActiveSkillBuilder();
        SupportBuilder = new WenliseSupportSkillBuilder();
        PassiveBuilder = new WenlisePassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new WenliseNormalSkill(skillId);
}

public class WenliseActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new WenliseActiveSkill(skillId) : null;
}

public class WenliseSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new WenliseSupportSkill(skillId) : null;
}

public class WenlisePassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new WenlisePassiveSkill(skillId) : null;
}

public class WenliseNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class WenliseActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class WenliseSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class WenlisePassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class WenliseDovuform : Zedazar
{
    static readonly WenliseDovuformSkillBuilder m_WenliseDovuformSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_WenliseDovuformSkillBuilder;
}

public class WenliseDovuformSkillBuilder : ZedazarSkillBuilder
{
    public WenliseDovuformSkillBuilder()
    {
        ActiveBuilder = new WenliseDovuformActiveSkillBuilder();
        SupportBuilder = new WenliseDovuformSupportSkillBuilder();
        PassiveBuilder = new WenliseDovuformPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new WenliseDovuformNormalSkill(skillId);
}

public class WenliseDovuformActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new WenliseDovuformActiveSkill(skillId) : null;
}

public class WenliseDovuformSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new WenliseDovuformSupportSkill(skillId) : null;
}

public class WenliseDovuformPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new WenliseDovuformPassiveSkill(skillId) : null;
}

public class WenliseDovuformNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class WenliseDovuformActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class WenliseDovuformSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class WenliseDovuformPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class BrisoldeMark4 : Zedazar
{
    static readonly BrisoldeMark4SkillBuilder m_BrisoldeMark4SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_BrisoldeMark4SkillBuilder;
}

public class BrisoldeMark4SkillBuilder : ZedazarSkillBuilder
{
    public BrisoldeMark4SkillBuilder()
    {
        ActiveBuilder = new BrisoldeMark4ActiveSkillBuilder();
        SupportBuilder = new BrisoldeMark4SupportSkillBuilder();
        PassiveBuilder = new BrisoldeMark4PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new BrisoldeMark4NormalSkill(skillId);
}

public class BrisoldeMark4ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrisoldeMark4ActiveSkill(skillId) : null;
}

public class BrisoldeMark4SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrisoldeMark4SupportSkill(skillId) : null;
}

public class BrisoldeMark4PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new BrisoldeMark4PassiveSkill(skillId) : null;
}

public class BrisoldeMark4NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class BrisoldeMark4ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class BrisoldeMark4SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class BrisoldeMark4PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Daska : Zedazar
{
    static readonly DaskaSkillBuilder m_DaskaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DaskaSkillBuilder;
}

public class DaskaSkillBuilder : ZedazarSkillBuilder
{
    public DaskaSkillBuilder()
    {
        ActiveBuilder = new DaskaActiveSkillBuilder();
        SupportBuilder = new DaskaSupportSkillBuilder();
        PassiveBuilder = new DaskaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DaskaNormalSkill(skillId);
}

public class DaskaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DaskaActiveSkill(skillId) : null;
}

public class DaskaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DaskaSupportSkill(skillId) : null;
}

public class DaskaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DaskaPassiveSkill(skillId) : null;
}

public class DaskaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DaskaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DaskaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DaskaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class FelwickMark4 : Zedazar
{
    static readonly FelwickMark4SkillBuilder m_FelwickMark4SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_FelwickMark4SkillBuilder;
}

public class FelwickMark4SkillBuilder : ZedazarSkillBuilder
{
    public FelwickMark4SkillBuilder()
    {
        ActiveBuilder = new FelwickMark4ActiveSkillBuilder();
        SupportBuilder = new FelwickMark4SupportSkillBuilder();
        PassiveBuilder = new FelwickMark4PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new FelwickMark4NormalSkill(skillId);
}

public class FelwickMark4ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FelwickMark4ActiveSkill(skillId) : null;
}

public class FelwickMark4SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FelwickMark4SupportSkill(skillId) : null;
}

public class FelwickMark4PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FelwickMark4PassiveSkill(skillId) : null;
}

public class FelwickMark4NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class FelwickMark4ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class FelwickMark4SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class FelwickMark4PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class KaviMark4 : Zedazar
{
    static readonly KaviMark4SkillBuilder m_KaviMark4SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_KaviMark4SkillBuilder;
}

public class KaviMark4SkillBuilder : ZedazarSkillBuilder
{
    public KaviMark4SkillBuilder()
    {
        ActiveBuilder = new KaviMark4ActiveSkillBuilder();
        SupportBuilder = new KaviMark4SupportSkillBuilder();
        PassiveBuilder = new KaviMark4PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new KaviMark4NormalSkill(skillId);
}

public class KaviMark4ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviMark4ActiveSkill(skillId) : null;
}

public class KaviMark4SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviMark4SupportSkill(skillId) : null;
}

public class KaviMark4PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new KaviMark4PassiveSkill(skillId) : null;
}

public class KaviMark4NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class KaviMark4ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class KaviMark4SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class KaviMark4PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Maid : Zedazar
{
    static readonly MaidSkillBuilder m_MaidSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_MaidSkillBuilder;
}

public class MaidSkillBuilder : ZedazarSkillBuilder
{
    public MaidSkillBuilder()
    {
        ActiveBuilder = new MaidActiveSkillBuilder();
        SupportBuilder = new MaidSupportSkillBuilder();
        PassiveBuilder = new MaidPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new MaidNormalSkill(skillId);
}

public class MaidActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MaidActiveSkill(skillId) : null;
}

public class MaidSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MaidSupportSkill(skillId) : null;
}

public class MaidPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MaidPassiveSkill(skillId) : null;
}

public class MaidNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class MaidActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MaidSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MaidPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class OmbrielleMark4 : Zedazar
{
    static readonly OmbrielleMark4SkillBuilder m_OmbrielleMark4SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_OmbrielleMark4SkillBuilder;
}

public class OmbrielleMark4SkillBuilder : ZedazarSkillBuilder
{
    public OmbrielleMark4SkillBuilder()
    {
        ActiveBuilder = new OmbrielleMark4ActiveSkillBuilder();
        SupportBuilder = new OmbrielleMark4SupportSkillBuilder();
        PassiveBuilder = new OmbrielleMark4PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new OmbrielleMark4NormalSkill(skillId);
}

public class OmbrielleMark4ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OmbrielleMark4ActiveSkill(skillId) : null;
}

public class OmbrielleMark4SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OmbrielleMark4SupportSkill(skillId) : null;
}

public class OmbrielleMark4PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OmbrielleMark4PassiveSkill(skillId) : null;
}

public class OmbrielleMark4NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class OmbrielleMark4ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class OmbrielleMark4SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class OmbrielleMark4PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Pallu : Zedazar
{
    static readonly PalluSkillBuilder m_PalluSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_PalluSkillBuilder;
}

public class PalluSkillBuilder : ZedazarSkillBuilder
{
    public PalluSkillBuilder()
    {
        ActiveBuilder = new PalluActiveSkillBuilder();
        SupportBuilder = new PalluSupportSkillBuilder();
        PassiveBuilder = new PalluPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new PalluNormalSkill(skillId);
}

public class PalluActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PalluActiveSkill(skillId) : null;
}

public class PalluSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PalluSupportSkill(skillId) : null;
}

public class PalluPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PalluPassiveSkill(skillId) : null;
}

public class PalluNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class PalluActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class PalluSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class PalluPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Extra03 : Zedazar
{
    static readonly Extra03SkillBuilder m_Extra03SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_Extra03SkillBuilder;
}

public class Extra03SkillBuilder : ZedazarSkillBuilder
{
    public Extra03SkillBuilder()
    {
        ActiveBuilder = new Extra03ActiveSkillBuilder();
        SupportBuilder = new Extra03SupportSkillBuilder();
        PassiveBuilder = new Extra03PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new Extra03NormalSkill(skillId);
}

public class Extra03ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra03ActiveSkill(skillId) : null;
}

public class Extra03SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra03SupportSkill(skillId) : null;
}

public class Extra03PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new Extra03PassiveSkill(skillId) : null;
}

public class Extra03NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class Extra03ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Extra03SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class Extra03PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class ExtraWarden03 : Zedazar
{
    static readonly ExtraWarden03SkillBuilder m_ExtraWarden03SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_ExtraWarden03SkillBuilder;
}

public class ExtraWarden03SkillBuilder : ZedazarSkillBuilder
{
    public ExtraWarden03SkillBuilder()
    {
        ActiveBuilder = new ExtraWarden03ActiveSkillBuilder();
        SupportBuilder = new ExtraWarden03SupportSkillBuilder();
        PassiveBuilder = new ExtraWarden03PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new ExtraWarden03NormalSkill(skillId);
}

public class ExtraWarden03ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden03ActiveSkill(skillId) : null;
}

public class ExtraWarden03SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden03SupportSkill(skillId) : null;
}

public class ExtraWarden03PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new ExtraWarden03PassiveSkill(skillId) : null;
}

public class ExtraWarden03NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class ExtraWarden03ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraWarden03SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class ExtraWarden03PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Lindquell : Zedazar
{
    static readonly LindquellSkillBuilder m_LindquellSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_LindquellSkillBuilder;
}

public class LindquellSkillBuilder : ZedazarSkillBuilder
{
    public LindquellSkillBuilder()
    {
        ActiveBuilder = new LindquellActiveSkillBuilder();
        SupportBuilder = new LindquellSupportSkillBuilder();
        PassiveBuilder = new LindquellPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new LindquellNormalSkill(skillId);
}

public class LindquellActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LindquellActiveSkill(skillId) : null;
}

public class LindquellSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LindquellSupportSkill(skillId) : null;
}

public class LindquellPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LindquellPassiveSkill(skillId) : null;
}

public class LindquellNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class LindquellActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class LindquellSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class LindquellPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Rosavelle : Zedazar
{
    static readonly RosavelleSkillBuilder m_RosavelleSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_RosavelleSkillBuilder;
}

public class RosavelleSkillBuilder : ZedazarSkillBuilder
{
    public RosavelleSkillBuilder()
    {
        ActiveBuilder = new RosavelleActiveSkillBuilder();
        SupportBuilder = new RosavelleSupportSkillBuilder();
        PassiveBuilder = new RosavellePassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new RosavelleNormalSkill(skillId);
}

public class RosavelleActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RosavelleActiveSkill(skillId) : null;
}

public class RosavelleSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RosavelleSupportSkill(skillId) : null;
}

public class RosavellePassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RosavellePassiveSkill(skillId) : null;
}

public class RosavelleNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class RosavelleActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RosavelleSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RosavellePassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Xantelle : Zedazar
{
    static readonly XantelleSkillBuilder m_XantelleSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_XantelleSkillBuilder;
}

public class XantelleSkillBuilder : ZedazarSkillBuilder
{
    public XantelleSkillBuilder()
    {
        ActiveBuilder = new XantelleActiveSkillBuilder();
        SupportBuilder = new XantelleSupportSkillBuilder();
        PassiveBuilder = new XantellePassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new XantelleNormalSkill(skillId);
}

public class XantelleActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new XantelleActiveSkill(skillId) : null;
}

public class XantelleSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new XantelleSupportSkill(skillId) : null;
}

public class XantellePassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new XantellePassiveSkill(skillId) : null;
}

public class XantelleNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class XantelleActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class XantelleSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class XantellePassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class JorraIdol : Zedazar
{
    static readonly JorraIdolSkillBuilder m_JorraIdolSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_JorraIdolSkillBuilder;
}

public class JorraIdolSkillBuilder : ZedazarSkillBuilder
{
    public JorraIdolSkillBuilder()
    {
        ActiveBuilder = new JorraIdolActiveSkillBuilder();
        SupportBuilder = new JorraIdolSupportSkillBuilder();
        PassiveBuilder = new JorraIdolPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new JorraIdolNormalSkill(skillId);
}

public class JorraIdolActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new JorraIdolActiveSkill(skillId) : null;
}

public class JorraIdolSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new JorraIdolSupportSkill(skillId) : null;
}

public class JorraIdolPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new JorraIdolPassiveSkill(skillId) : null;
}

public class JorraIdolNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class JorraIdolActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class JorraIdolSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class JorraIdolPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Oski : Zedazar
{
    static readonly OskiSkillBuilder m_OskiSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_OskiSkillBuilder;
}

public class OskiSkillBuilder : ZedazarSkillBuilder
{
    public OskiSkillBuilder()
    {
        ActiveBuilder = new OskiActiveSkillBuilder();
        SupportBuilder = new OskiSupportSkillBuilder();
        PassiveBuilder = new OskiPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new OskiNormalSkill(skillId);
}

public class OskiActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OskiActiveSkill(skillId) : null;
}

public class OskiSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OskiSupportSkill(skillId) : null;
}

public class OskiPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new OskiPassiveSkill(skillId) : null;
}

public class OskiNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class OskiActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class OskiSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class OskiPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Gildross : Zedazar
{
    static readonly GildrossSkillBuilder m_GildrossSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_GildrossSkillBuilder;
}

public class GildrossSkillBuilder : ZedazarSkillBuilder
{
    public GildrossSkillBuilder()
    {
        ActiveBuilder = new GildrossActiveSkillBuilder();
        SupportBuilder = new GildrossSupportSkillBuilder();
        PassiveBuilder = new GildrossPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new GildrossNormalSkill(skillId);
}

public class GildrossActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GildrossActiveSkill(skillId) : null;
}

public class GildrossSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GildrossSupportSkill(skillId) : null;
}

public class GildrossPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GildrossPassiveSkill(skillId) : null;
}

public class GildrossNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class GildrossActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class GildrossSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class GildrossPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Ilvessa : Zedazar
{
    static readonly IlvessaSkillBuilder m_IlvessaSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_IlvessaSkillBuilder;
}

public class IlvessaSkillBuilder : ZedazarSkillBuilder
{
    public IlvessaSkillBuilder()
    {
        ActiveBuilder = new IlvessaActiveSkillBuilder();
        SupportBuilder = new IlvessaSupportSkillBuilder();
        PassiveBuilder = new IlvessaPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new IlvessaNormalSkill(skillId);
}

public class IlvessaActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IlvessaActiveSkill(skillId) : null;
}

public class IlvessaSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IlvessaSupportSkill(skillId) : null;
}

public class IlvessaPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IlvessaPassiveSkill(skillId) : null;
}

public class IlvessaNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class IlvessaActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class IlvessaSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class IlvessaPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Nessaro : Zedazar
{
    static readonly NessaroSkillBuilder m_NessaroSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_NessaroSkillBuilder;
}

public class NessaroSkillBuilder : ZedazarSkillBuilder
{
    public NessaroSkillBuilder()
    {
        ActiveBuilder = new NessaroActiveSkillBuilder();
        SupportBuilder = new NessaroSupportSkillBuilder();
        PassiveBuilder = new NessaroPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new NessaroNormalSkill(skillId);
}

public class NessaroActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new NessaroActiveSkill(skillId) : null;
}

public class NessaroSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new NessaroSupportSkill(skillId) : null;
}

public class NessaroPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new NessaroPassiveSkill(skillId) : null;
}

public class NessaroNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class NessaroActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class NessaroSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class NessaroPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Guard : Zedazar
{
    static readonly GuardSkillBuilder m_GuardSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_GuardSkillBuilder;
}

public class GuardSkillBuilder : ZedazarSkillBuilder
{
    public GuardSkillBuilder()
    {
        ActiveBuilder = new GuardActiveSkillBuilder();
        SupportBuilder = new GuardSupportSkillBuilder();
        PassiveBuilder = new GuardPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new GuardNormalSkill(skillId);
}

public class GuardActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GuardActiveSkill(skillId) : null;
}

public class GuardSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GuardSupportSkill(skillId) : null;
}

public class GuardPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new GuardPassiveSkill(skillId) : null;
}

public class GuardNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class GuardActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class GuardSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class GuardPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class LumettaAntidovu : Zedazar
{
    static readonly LumettaAntidovuSkillBuilder m_LumettaAntidovuSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_LumettaAntidovuSkillBuilder;
}

public class LumettaAntidovuSkillBuilder : ZedazarSkillBuilder
{
    public LumettaAntidovuSkillBuilder()
    {
        ActiveBuilder = new LumettaAntidovuActiveSkillBuilder();
        SupportBuilder = new LumettaAntidovuSupportSkillBuilder();
        PassiveBuilder = new LumettaAntidovuPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new LumettaAntidovuNormalSkill(skillId);
}

public class LumettaAntidovuActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LumettaAntidovuActiveSkill(skillId) : null;
}

public class LumettaAntidovuSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LumettaAntidovuSupportSkill(skillId) : null;
}

public class LumettaAntidovuPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new LumettaAntidovuPassiveSkill(skillId) : null;
}

public class LumettaAntidovuNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class LumettaAntidovuActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class LumettaAntidovuSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class LumettaAntidovuPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class EnemyLimiter : Zedazar
{
    static readonly EnemyLimiterSkillBuilder m_EnemyLimiterSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_EnemyLimiterSkillBuilder;
}

public class EnemyLimiterSkillBuilder : ZedazarSkillBuilder
{
    public EnemyLimiterSkillBuilder()
    {
        ActiveBuilder = new EnemyLimiterActiveSkillBuilder();
        SupportBuilder = new EnemyLimiterSupportSkillBuilder();
        PassiveBuilder = new EnemyLimiterPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new EnemyLimiterNormalSkill(skillId);
}

public class EnemyLimiterActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EnemyLimiterActiveSkill(skillId) : null;
}

public class EnemyLimiterSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EnemyLimiterSupportSkill(skillId) : null;
}

public class EnemyLimiterPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EnemyLimiterPassiveSkill(skillId) : null;
}

public class EnemyLimiterNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class EnemyLimiterActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class EnemyLimiterSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class EnemyLimiterPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Tobrin : Zedazar
{
    static readonly TobrinSkillBuilder m_TobrinSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_TobrinSkillBuilder;
}

public class TobrinSkillBuilder : ZedazarSkillBuilder
{
    public TobrinSkillBuilder()
    {
        ActiveBuilder = new TobrinActiveSkillBuilder();
        SupportBuilder = new TobrinSupportSkillBuilder();
        PassiveBuilder = new TobrinPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new TobrinNormalSkill(skillId);
}

public class TobrinActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TobrinActiveSkill(skillId) : null;
}

public class TobrinSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TobrinSupportSkill(skillId) : null;
}

public class TobrinPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TobrinPassiveSkill(skillId) : null;
}

public class TobrinNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class TobrinActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class TobrinSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class TobrinPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Fair : Dovu
{
    static readonly FairSkillBuilder m_FairSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_FairSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class FairSkillBuilder : ZedazarSkillBuilder
{
    public FairSkillBuilder()
    {
        ActiveBuilder = new FairActiveSkillBuilder();
        SupportBuilder = new FairSupportSkillBuilder();
        PassiveBuilder = new FairPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new FairNormalSkill(skillId);
}

public class FairActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FairActiveSkill(skillId) : null;
}

public class FairSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FairSupportSkill(skillId) : null;
}

public class FairPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new FairPassiveSkill(skillId) : null;
}

public class FairNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class FairActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class FairSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class FairPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Hound : Dovu
{
    static readonly HoundSkillBuilder m_HoundSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_HoundSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class HoundSkillBuilder : ZedazarSkillBuilder
{
    public HoundSkillBuilder()
    {
        ActiveBuilder = new HoundActiveSkillBuilder();
        SupportBuilder = new HoundSupportSkillBuilder();
        PassiveBuilder = new HoundPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new HoundNormalSkill(skillId);
}

public class HoundActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new HoundActiveSkill(skillId) : null;
}

public class HoundSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new HoundSupportSkill(skillId) : null;
}

public class HoundPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new HoundPassiveSkill(skillId) : null;
}

public class HoundNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class HoundActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class HoundSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class HoundPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuN1 : Dovu
{
    static readonly DovuN1SkillBuilder m_DovuN1SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuN1SkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuN1SkillBuilder : ZedazarSkillBuilder
{
    public DovuN1SkillBuilder()
    {
        ActiveBuilder = new DovuN1ActiveSkillBuilder();
        SupportBuilder = new DovuN1SupportSkillBuilder();
        PassiveBuilder = new DovuN1PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuN1NormalSkill(skillId);
}

public class DovuN1ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuN1ActiveSkill(skillId) : null;
}

public class DovuN1SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuN1SupportSkill(skillId) : null;
}

public class DovuN1PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuN1PassiveSkill(skillId) : null;
}

public class DovuN1NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DovuN1ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuN1SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuN1PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class RabbitChristmas : Dovu
{
    static readonly RabbitChristmasSkillBuilder m_RabbitChristmasSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_RabbitChristmasSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class RabbitChristmasSkillBuilder : ZedazarSkillBuilder
{
    public RabbitChristmasSkillBuilder()
    {
        ActiveBuilder = new RabbitChristmasActiveSkillBuilder();
        SupportBuilder = new RabbitChristmasSupportSkillBuilder();
        PassiveBuilder = new RabbitChristmasPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new RabbitChristmasNormalSkill(skillId);
}

public class RabbitChristmasActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RabbitChristmasActiveSkill(skillId) : null;
}

public class RabbitChristmasSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RabbitChristmasSupportSkill(skillId) : null;
}

public class RabbitChristmasPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RabbitChristmasPassiveSkill(skillId) : null;
}

public class RabbitChristmasNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class RabbitChristmasActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RabbitChristmasSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RabbitChristmasPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class RobobearMk2 : Dovu
{
    static readonly RobobearMk2SkillBuilder m_RobobearMk2SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_RobobearMk2SkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class RobobearMk2SkillBuilder : ZedazarSkillBuilder
{
    public RobobearMk2SkillBuilder()
    {
        ActiveBuilder = new RobobearMk2ActiveSkillBuilder();
        SupportBuilder = new RobobearMk2SupportSkillBuilder();
        PassiveBuilder = new RobobearMk2PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new RobobearMk2NormalSkill(skillId);
}

public class RobobearMk2ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RobobearMk2ActiveSkill(skillId) : null;
}

public class RobobearMk2SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RobobearMk2SupportSkill(skillId) : null;
}

public class RobobearMk2PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RobobearMk2PassiveSkill(skillId) : null;
}

public class RobobearMk2NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class RobobearMk2ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RobobearMk2SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RobobearMk2PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class RorobearA : Dovu
{
    static readonly RorobearASkillBuilder m_RorobearASkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_RorobearASkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class RorobearASkillBuilder : ZedazarSkillBuilder
{
    public RorobearASkillBuilder()
    {
        ActiveBuilder = new RorobearAActiveSkillBuilder();
        SupportBuilder = new RorobearASupportSkillBuilder();
        PassiveBuilder = new RorobearAPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new RorobearANormalSkill(skillId);
}

public class RorobearAActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RorobearAActiveSkill(skillId) : null;
}

public class RorobearASupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RorobearASupportSkill(skillId) : null;
}

public class RorobearAPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RorobearAPassiveSkill(skillId) : null;
}

public class RorobearANormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class RorobearAActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RorobearASupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RorobearAPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class TerroristC : Dovu
{
    static readonly TerroristCSkillBuilder m_TerroristCSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_TerroristCSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class TerroristCSkillBuilder : ZedazarSkillBuilder
{
    public TerroristCSkillBuilder()
    {
        ActiveBuilder = new TerroristCActiveSkillBuilder();
        SupportBuilder = new TerroristCSupportSkillBuilder();
        PassiveBuilder = new TerroristCPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new TerroristCNormalSkill(skillId);
}

public class TerroristCActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TerroristCActiveSkill(skillId) : null;
}

public class TerroristCSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TerroristCSupportSkill(skillId) : null;
}

public class TerroristCPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new TerroristCPassiveSkill(skillId) : null;
}

public class TerroristCNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class TerroristCActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class TerroristCSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class TerroristCPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Mermaid : Dovu
{
    static readonly MermaidSkillBuilder m_MermaidSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_MermaidSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class MermaidSkillBuilder : ZedazarSkillBuilder
{
    public MermaidSkillBuilder()
    {
        ActiveBuilder = new MermaidActiveSkillBuilder();
        SupportBuilder = new MermaidSupportSkillBuilder();
        PassiveBuilder = new MermaidPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new MermaidNormalSkill(skillId);
}

public class MermaidActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MermaidActiveSkill(skillId) : null;
}

public class MermaidSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MermaidSupportSkill(skillId) : null;
}

public class MermaidPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MermaidPassiveSkill(skillId) : null;
}

public class MermaidNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class MermaidActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MermaidSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MermaidPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuA : Dovu
{
    static readonly DovuASkillBuilder m_DovuASkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuASkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuASkillBuilder : ZedazarSkillBuilder
{
    public DovuASkillBuilder()
    {
        ActiveBuilder = new DovuAActiveSkillBuilder();
        SupportBuilder = new DovuASupportSkillBuilder();
        PassiveBuilder = new DovuAPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuANormalSkill(skillId);
}

public class DovuAActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuAActiveSkill(skillId) : null;
}

public class DovuASupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuASupportSkill(skillId) : null;
}

public class DovuAPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuAPassiveSkill(skillId) : null;
}

public class DovuANormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DovuAActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuASupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuAPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuB1 : Dovu
{
    static readonly DovuB1SkillBuilder m_DovuB1SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuB1SkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuB1SkillBuilder : ZedazarSkillBuilder
{
    public DovuB1SkillBuilder()
    {
        ActiveBuilder = new DovuB1ActiveSkillBuilder();
        SupportBuilder = new DovuB1SupportSkillBuilder();
        PassiveBuilder = new DovuB1PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuB1NormalSkill(skillId);
}

public class DovuB1ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB1ActiveSkill(skillId) : null;
}

public class DovuB1SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB1SupportSkill(skillId) : null;
}

public class DovuB1PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB1PassiveSkill(skillId) : null;
}

public class DovuB1NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DovuB1ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB1SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB1PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuB3 : Dovu
{
    static readonly DovuB3SkillBuilder m_DovuB3SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuB3SkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuB3SkillBuilder : ZedazarSkillBuilder
{
    public DovuB3SkillBuilder()
    {
        ActiveBuilder = new DovuB3ActiveSkillBuilder();
        SupportBuilder = new DovuB3SupportSkillBuilder();
        PassiveBuilder = new DovuB3PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuB3NormalSkill(skillId);
}

public class DovuB3ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB3ActiveSkill(skillId) : null;
}

public class DovuB3SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB3SupportSkill(skillId) : null;
}

public class DovuB3PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB3PassiveSkill(skillId) : null;
}

public class DovuB3NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DovuB3ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB3SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB3PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuC : Dovu
{
    static readonly DovuCSkillBuilder m_DovuCSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuCSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuCSkillBuilder : ZedazarSkillBuilder
{
    public DovuCSkillBuilder()
    {
        ActiveBuilder = new DovuCActiveSkillBuilder();
        SupportBuilder = new DovuCSupportSkillBuilder();
        PassiveBuilder = new DovuCPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuCNormalSkill(skillId);
}

public class DovuCActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuCActiveSkill(skillId) : null;
}

public class DovuCSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuCSupportSkill(skillId) : null;
}

public class DovuCPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuCPassiveSkill(skillId) : null;
}

public class DovuCNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DovuCActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuCSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuCPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuGigas : Dovu
{
    static readonly DovuGigasSkillBuilder m_DovuGigasSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuGigasSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuGigasSkillBuilder : ZedazarSkillBuilder
{
    public DovuGigasSkillBuilder()
    {
        ActiveBuilder = new DovuGigasActiveSkillBuilder();
        SupportBuilder = new DovuGigasSupportSkillBuilder();
        PassiveBuilder = new DovuGigasPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuGigasNormalSkill(skillId);
}

public class DovuGigasActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuGigasActiveSkill(skillId) : null;
}

public class DovuGigasSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuGigasSupportSkill(skillId) : null;
}

public class DovuGigasPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuGigasPassiveSkill(skillId) : null;
}

public class DovuGigasNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DovuGigasActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuGigasSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuGigasPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuPhalanx : Dovu
{
    static readonly DovuPhalanxSkillBuilder m_DovuPhalanxSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuPhalanxSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuPhalanxSkillBuilder : ZedazarSkillBuilder
{
    public DovuPhalanxSkillBuilder()
    {
        ActiveBuilder = new DovuPhalanxActiveSkillBuilder();
        SupportBuilder = new DovuPhalanxSupportSkillBuilder();
        PassiveBuilder = new DovuPhalanxPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuPhalanxNormalSkill(skillId);
}

public class DovuPhalanxActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuPhalanxActiveSkill(skillId) : null;
}

public class DovuPhalanxSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuPhalanxSupportSkill(skillId) : null;
}

public class DovuPhalanxPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuPhalanxPassiveSkill(skillId) : null;
}

public class DovuPhalanxNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionRush = new MotionRush();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionRush.Play(user);
    }
}

public class DovuPhalanxActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuPhalanxSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuPhalanxPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Mach : Dovu
{
    static readonly MachSkillBuilder m_MachSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_MachSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class MachSkillBuilder : ZedazarSkillBuilder
{
    public MachSkillBuilder()
    {
        ActiveBuilder = new MachActiveSkillBuilder();
        SupportBuilder = new MachSupportSkillBuilder();
        PassiveBuilder = new MachPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new MachNormalSkill(skillId);
}

public class MachActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MachActiveSkill(skillId) : null;
}

public class MachSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MachSupportSkill(skillId) : null;
}

public class MachPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new MachPassiveSkill(skillId) : null;
}

public class MachNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class MachActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MachSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class MachPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class PumkinA : Dovu
{
    static readonly PumkinASkillBuilder m_PumkinASkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_PumkinASkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class PumkinASkillBuilder : ZedazarSkillBuilder
{
    public PumkinASkillBuilder()
    {
        ActiveBuilder = new PumkinAActiveSkillBuilder();
        SupportBuilder = new PumkinASupportSkillBuilder();
        PassiveBuilder = new PumkinAPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new PumkinANormalSkill(skillId);
}

public class PumkinAActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PumkinAActiveSkill(skillId) : null;
}

public class PumkinASupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PumkinASupportSkill(skillId) : null;
}

public class PumkinAPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new PumkinAPassiveSkill(skillId) : null;
}

public class PumkinANormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class PumkinAActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class PumkinASupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class PumkinAPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class RorobearC : Dovu
{
    static readonly RorobearCSkillBuilder m_RorobearCSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_RorobearCSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class RorobearCSkillBuilder : ZedazarSkillBuilder
{
    public RorobearCSkillBuilder()
    {
        ActiveBuilder = new RorobearCActiveSkillBuilder();
        SupportBuilder = new RorobearCSupportSkillBuilder();
        PassiveBuilder = new RorobearCPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new RorobearCNormalSkill(skillId);
}

public class RorobearCActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RorobearCActiveSkill(skillId) : null;
}

public class RorobearCSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RorobearCSupportSkill(skillId) : null;
}

public class RorobearCPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new RorobearCPassiveSkill(skillId) : null;
}

public class RorobearCNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class RorobearCActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RorobearCSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class RorobearCPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Stigmabird : Dovu
{
    static readonly StigmabirdSkillBuilder m_StigmabirdSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_StigmabirdSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class StigmabirdSkillBuilder : ZedazarSkillBuilder
{
    public StigmabirdSkillBuilder()
    {
        ActiveBuilder = new StigmabirdActiveSkillBuilder();
        SupportBuilder = new StigmabirdSupportSkillBuilder();
        PassiveBuilder = new StigmabirdPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new StigmabirdNormalSkill(skillId);
}

public class StigmabirdActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new StigmabirdActiveSkill(skillId) : null;
}

public class StigmabirdSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new StigmabirdSupportSkill(skillId) : null;
}

public class StigmabirdPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new StigmabirdPassiveSkill(skillId) : null;
}

public class StigmabirdNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class StigmabirdActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class StigmabirdSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class StigmabirdPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuD1 : Dovu
{
    static readonly DovuD1SkillBuilder m_DovuD1SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuD1SkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuD1SkillBuilder : ZedazarSkillBuilder
{
    public DovuD1SkillBuilder()
    {
        ActiveBuilder = new DovuD1ActiveSkillBuilder();
        SupportBuilder = new DovuD1SupportSkillBuilder();
        PassiveBuilder = new DovuD1PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuD1NormalSkill(skillId);
}

public class DovuD1ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuD1ActiveSkill(skillId) : null;
}

public class DovuD1SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuD1SupportSkill(skillId) : null;
}

public class DovuD1PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuD1PassiveSkill(skillId) : null;
}

public class DovuD1NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion EnemyLookMotion = new EnemyLookMotion();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            EnemyLookMotion.Play(user);
    }
}

public class DovuD1ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuD1SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuD1PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuArtemis : Dovu
{
    static readonly DovuArtemisSkillBuilder m_DovuArtemisSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuArtemisSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuArtemisSkillBuilder : ZedazarSkillBuilder
{
    public DovuArtemisSkillBuilder()
    {
        ActiveBuilder = new DovuArtemisActiveSkillBuilder();
        SupportBuilder = new DovuArtemisSupportSkillBuilder();
        PassiveBuilder = new DovuArtemisPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuArtemisNormalSkill(skillId);
}

public class DovuArtemisActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuArtemisActiveSkill(skillId) : null;
}

public class DovuArtemisSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuArtemisSupportSkill(skillId) : null;
}

public class DovuArtemisPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuArtemisPassiveSkill(skillId) : null;
}

public class DovuArtemisNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuArtemisActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuArtemisSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuArtemisPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuB2 : Dovu
{
    static readonly DovuB2SkillBuilder m_DovuB2SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuB2SkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuB2SkillBuilder : ZedazarSkillBuilder
{
    public DovuB2SkillBuilder()
    {
        ActiveBuilder = new DovuB2ActiveSkillBuilder();
        SupportBuilder = new DovuB2SupportSkillBuilder();
        PassiveBuilder = new DovuB2PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuB2NormalSkill(skillId);
}

public class DovuB2ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB2ActiveSkill(skillId) : null;
}

public class DovuB2SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB2SupportSkill(skillId) : null;
}

public class DovuB2PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB2PassiveSkill(skillId) : null;
}

public class DovuB2NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB2ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB2SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB2PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuB4 : Dovu
{
    static readonly DovuB4SkillBuilder m_DovuB4SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuB4SkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuB4SkillBuilder : ZedazarSkillBuilder
{
    public DovuB4SkillBuilder()
    {
        ActiveBuilder = new DovuB4ActiveSkillBuilder();
        SupportBuilder = new DovuB4SupportSkillBuilder();
        PassiveBuilder = new DovuB4PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuB4NormalSkill(skillId);
}

public class DovuB4ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB4ActiveSkill(skillId) : null;
}

public class DovuB4SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB4SupportSkill(skillId) : null;
}

public class DovuB4PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuB4PassiveSkill(skillId) : null;
}

public class DovuB4NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB4ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB4SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuB4PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuD2 : Dovu
{
    static readonly DovuD2SkillBuilder m_DovuD2SkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuD2SkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class DovuD2SkillBuilder : ZedazarSkillBuilder
{
    public DovuD2SkillBuilder()
    {
        ActiveBuilder = new DovuD2ActiveSkillBuilder();
        SupportBuilder = new DovuD2SupportSkillBuilder();
        PassiveBuilder = new DovuD2PassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuD2NormalSkill(skillId);
}

public class DovuD2ActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuD2ActiveSkill(skillId) : null;
}

public class DovuD2SupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuD2SupportSkill(skillId) : null;
}

public class DovuD2PassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuD2PassiveSkill(skillId) : null;
}

public class DovuD2NormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuD2ActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuD2SupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuD2PassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Ithrel : Dovu
{
    static readonly IthrelSkillBuilder m_IthrelSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_IthrelSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Normal;
        base.OnStart();
    }
}

public class IthrelSkillBuilder : ZedazarSkillBuilder
{
    public IthrelSkillBuilder()
    {
        ActiveBuilder = new IthrelActiveSkillBuilder();
        SupportBuilder = new IthrelSupportSkillBuilder();
        PassiveBuilder = new IthrelPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new IthrelNormalSkill(skillId);
}

public class IthrelActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IthrelActiveSkill(skillId) : null;
}

public class IthrelSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IthrelSupportSkill(skillId) : null;
}

public class IthrelPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new IthrelPassiveSkill(skillId) : null;
}

public class IthrelNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class IthrelActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class IthrelSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class IthrelPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class EnemyDovuUnknown : Dovu
{
    static readonly EnemyDovuUnknownSkillBuilder m_EnemyDovuUnknownSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_EnemyDovuUnknownSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Boss;
        base.OnStart();
    }

    public override void MakeOnRag() => MakeBossOnRag();
}

public class EnemyDovuUnknownSkillBuilder : ZedazarSkillBuilder
{
    public EnemyDovuUnknownSkillBuilder()
    {
        ActiveBuilder = new EnemyDovuUnknownActiveSkillBuilder();
        SupportBuilder = new EnemyDovuUnknownSupportSkillBuilder();
        PassiveBuilder = new EnemyDovuUnknownPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new EnemyDovuUnknownNormalSkill(skillId);
}

public class EnemyDovuUnknownActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EnemyDovuUnknownActiveSkill(skillId) : null;
}

public class EnemyDovuUnknownSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EnemyDovuUnknownSupportSkill(skillId) : null;
}

public class EnemyDovuUnknownPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new EnemyDovuUnknownPassiveSkill(skillId) : null;
}

public class EnemyDovuUnknownNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class EnemyDovuUnknownActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class EnemyDovuUnknownSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class EnemyDovuUnknownPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuF : Dovu
{
    static readonly DovuFSkillBuilder m_DovuFSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuFSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Boss;
        base.OnStart();
    }

    public override void MakeOnRag() => MakeBossOnRag();
}

public class DovuFSkillBuilder : ZedazarSkillBuilder
{
    public DovuFSkillBuilder()
    {
        ActiveBuilder = new DovuFActiveSkillBuilder();
        SupportBuilder = new DovuFSupportSkillBuilder();
        PassiveBuilder = new DovuFPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuFNormalSkill(skillId);
}

public class DovuFActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuFActiveSkill(skillId) : null;
}

public class DovuFSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuFSupportSkill(skillId) : null;
}

public class DovuFPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuFPassiveSkill(skillId) : null;
}

public class DovuFNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuFActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuFSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuFPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuNew : Dovu
{
    static readonly DovuNewSkillBuilder m_DovuNewSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuNewSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Boss;
        base.OnStart();
    }

    public override void MakeOnRag() => MakeBossOnRag();
}

public class DovuNewSkillBuilder : ZedazarSkillBuilder
{
    public DovuNewSkillBuilder()
    {
        ActiveBuilder = new DovuNewActiveSkillBuilder();
        SupportBuilder = new DovuNewSupportSkillBuilder();
        PassiveBuilder = new DovuNewPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuNewNormalSkill(skillId);
}

public class DovuNewActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuNewActiveSkill(skillId) : null;
}

public class DovuNewSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuNewSupportSkill(skillId) : null;
}

public class DovuNewPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuNewPassiveSkill(skillId) : null;
}

public class DovuNewNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuNewActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuNewSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuNewPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuProto : Dovu
{
    static readonly DovuProtoSkillBuilder m_DovuProtoSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuProtoSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Boss;
        base.OnStart();
    }

    public override void MakeOnRag() => MakeBossOnRag();

    public override void DisplayDamageIllust()
    {
        Debug.LogFormat("--------------------- DisplayDamageIllust");
        base.DisplayDamageIllust();
    }
}

public class DovuProtoSkillBuilder : ZedazarSkillBuilder
{
    public DovuProtoSkillBuilder()
    {
        ActiveBuilder = new DovuProtoActiveSkillBuilder();
        SupportBuilder = new DovuProtoSupportSkillBuilder();
        PassiveBuilder = new DovuProtoPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuProtoNormalSkill(skillId);
}

public class DovuProtoActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuProtoActiveSkill(skillId) : null;
}

public class DovuProtoSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuProtoSupportSkill(skillId) : null;
}

public class DovuProtoPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuProtoPassiveSkill(skillId) : null;
}

public class DovuProtoNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuProtoActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuProtoSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuProtoPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuR : Dovu
{
    static readonly DovuRSkillBuilder m_DovuRSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuRSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Boss;
        base.OnStart();
    }

    public override void MakeOnRag() => MakeBossOnRag();
}

public class DovuRSkillBuilder : ZedazarSkillBuilder
{
    public DovuRSkillBuilder()
    {
        ActiveBuilder = new DovuRActiveSkillBuilder();
        SupportBuilder = new DovuRSupportSkillBuilder();
        PassiveBuilder = new DovuRPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuRNormalSkill(skillId);
}

public class DovuRActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuRActiveSkill(skillId) : null;
}

public class DovuRSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuRSupportSkill(skillId) : null;
}

public class DovuRPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuRPassiveSkill(skillId) : null;
}

public class DovuRNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuRActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuRSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuRPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class DovuS : Dovu
{
    static readonly DovuSSkillBuilder m_DovuSSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_DovuSSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Boss;
        base.OnStart();
    }

    public override void MakeOnRag() => MakeBossOnRag();
}

public class DovuSSkillBuilder : ZedazarSkillBuilder
{
    public DovuSSkillBuilder()
    {
        ActiveBuilder = new DovuSActiveSkillBuilder();
        SupportBuilder = new DovuSSupportSkillBuilder();
        PassiveBuilder = new DovuSPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new DovuSNormalSkill(skillId);
}

public class DovuSActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuSActiveSkill(skillId) : null;
}

public class DovuSSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuSSupportSkill(skillId) : null;
}

public class DovuSPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new DovuSPassiveSkill(skillId) : null;
}

public class DovuSNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuSActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(EnabledSpineIllust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuSSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class DovuSPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);

public class Quorrel : Dovu
{
    static readonly QuorrelSkillBuilder m_QuorrelSkillBuilder = new();

    public override SkillBuilder TakeSkillBuilder() => m_QuorrelSkillBuilder;

    protected override void OnStart()
    {
        DovuType = eDovuType.Boss;
        base.OnStart();
    }

    public override void MakeOnRag() => MakeBossOnRag();
}

public class QuorrelSkillBuilder : ZedazarSkillBuilder
{
    public QuorrelSkillBuilder()
    {
        ActiveBuilder = new QuorrelActiveSkillBuilder();
        SupportBuilder = new QuorrelSupportSkillBuilder();
        PassiveBuilder = new QuorrelPassiveSkillBuilder();
    }

    public override ISkill? Build(int skillId) => new QuorrelNormalSkill(skillId);
}

public class QuorrelActiveSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new QuorrelActiveSkill(skillId) : null;
}

public class QuorrelSupportSkillBuilder : ZedazarActiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new QuorrelSupportSkill(skillId) : null;
}

public class QuorrelPassiveSkillBuilder : ZedazarPassiveSkillBuilder
{
    public override ISkill? Build(int skillId) => skillId.IsAssigned() ? new QuorrelPassiveSkill(skillId) : null;
}

public class QuorrelNormalSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class QuorrelActiveSkill(int skillId) : ZedazarActiveSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        if (!this.StartThroughIllust(m_EnabledSpineillust, Begin))
            Begin();
    }

    void Begin()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class QuorrelSupportSkill(int skillId) : ZedazarActiveSubSkill(skillId)
{
    public ActorMotion MotionAttack = new MotionAttack();

    public override void Start()
    {
        base.Start();
        if (Owner is { } user)
            MotionAttack.Play(user);
    }
}

public class QuorrelPassiveSkill(int skillId) : ZedazarPassiveSkill(skillId);
