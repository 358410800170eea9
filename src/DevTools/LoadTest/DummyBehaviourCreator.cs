using System.Diagnostics;
using Quillane.Client.Net;
using Quillane.Engine.Web;

namespace QuillaneGames.Network;

/// <summary>
/// One dummy player of the load test: it signs in, then takes one behaviour a step, at most one request each, through
/// a networker of its own, and keeps a trace of every reply.
/// </summary>
/// <remarks>
/// Steps and reply handlers run one at a time on one thread. Creators are built one at a time: the user id passes
/// through the shared sign-in templates.
/// </remarks>
public partial class DummyBehaviourCreator
{
    public uint DummyUserId;
    public Dictionary<string, int> DummyBehaviourHittingHistory = [];
    public Dictionary<string, int> DummyBehaviourPassingHistory = [];
    public Dictionary<string, List<string>> DummyBehaviourPassingReasons = [];
    public HashSet<DummyBehaviour> DummyBehaviours = [];
    public Dictionary<string, DummyBehaviour> DummyBehaviourMap = [];
    public Dictionary<eBehaviourType, HashSet<DummyBehaviour>> DummyBehaviourTypeGroup = [];
    public List<DummyBehaviour> DummySendableBehaviours = [];
    public DummyBehaviour SigninDummy = null!;
    public DummyBehaviour CurrentDummy = null!;
    public Random DummyBehaviourRandom = null!;
    public bool UseProbability;
    public Networker NetworkActor;
    public DummyCascadeDocument? CascadeDocument;
    BehaviourTrace m_BehaviourTrace;
    Random? m_FreshSeeds;
    Stopwatch? m_Stopwatch;

    /// <summary>Only the empty collections, the networker and the trace: such a creator cannot be stepped.</summary>
    public DummyBehaviourCreator()
    {
        NetworkActor = new Networker();
        m_BehaviourTrace = new BehaviourTrace();
        Init();
    }

    public DummyBehaviourCreator(uint dummyUserId)
    {
        NetworkActor = new Networker();
        m_BehaviourTrace = new BehaviourTrace();
        Console.WriteLine("DummyBehaviourCreator - UserId: {0}", dummyUserId);
        DummyUserId = dummyUserId;
        DummyBehaviourHittingHistory = new(DummyBehaviour.BehaviourHistoryTemplate);
        DummyBehaviourPassingHistory = new(DummyBehaviour.BehaviourHistoryTemplate);
        foreach (var uri in DummyBehaviour.BehaviourHistoryTemplate.Keys)
            DummyBehaviourPassingReasons[uri] = [];
        DummyBehaviourRandom = new Random(0);
        Init();

        foreach (var template in DummyBehaviour.BehavioursTemplate)
        {
            var clone = template.Clone();
            clone.CurrentHistory = DummyBehaviourHittingHistory;
            clone.CurrentPassing = DummyBehaviourPassingHistory;
            clone.PassingReasons = DummyBehaviourPassingReasons;
            clone.CurrentRandom = DummyBehaviourRandom;
            clone.UseProbability = UseProbability;
            clone.CurrentNetworker = NetworkActor;
            clone.CurrentRepository = NetworkActor.Repository;
            clone.Owner = this;
            if (clone.Uri.Contains("signin"))
                SigninDummy = CurrentDummy = clone;
            DummyBehaviours.Add(clone);
            DummyBehaviourMap[clone.Uri] = clone;
            if (!DummyBehaviourTypeGroup.TryGetValue(clone.BehaviourType, out var group))
                DummyBehaviourTypeGroup[clone.BehaviourType] = group = [];
            group.Add(clone);
        }
        DummySendableBehaviours =
        [
            .. DummyBehaviourTypeGroup.GetValueOrDefault(eBehaviourType.NoneBlockType) ?? [],
            .. DummyBehaviourTypeGroup.GetValueOrDefault(eBehaviourType.NeedConditionType) ?? [],
        ];
    }

    public BehaviourTrace Tracer => m_BehaviourTrace;

    /// <summary>
    /// Makes the generators that the behaviours make for a draw, and their probability gates, follow the seed instead
    /// of the clock: two dummies given one seed, whose replies fill their caches alike, then pick alike.
    /// </summary>
    public void SeedGenerators(int seed)
    {
        m_FreshSeeds = new Random(seed);
        foreach (var behaviour in DummyBehaviours.OrderBy(behaviour => behaviour.Uri, StringComparer.Ordinal))
            behaviour.SeedProbability(FreshGenerator());
    }

    /// <summary>A new generator, seeded from the clock until <see cref="SeedGenerators"/> is called.</summary>
    public Random FreshGenerator() => m_FreshSeeds is null ? new Random() : new Random(m_FreshSeeds.Next());

    /// <summary>The whole trace as indented JSON, with the histories and the running time as they are now.</summary>
    public string TraceText
    {
        get
        {
            m_BehaviourTrace.BehaviourHistoryAndCount = DummyBehaviourHittingHistory.ToDictionary(
                entry => entry.Key,
                entry => entry.Value - DummyBehaviourPassingHistory.GetValueOrDefault(entry.Key)
            );
            m_BehaviourTrace.BehaviourPassingAndCount = DummyBehaviourPassingHistory;
            m_BehaviourTrace.BehaviourPassingReasons = DummyBehaviourPassingReasons;
            m_BehaviourTrace.CalculatePassing();
            m_BehaviourTrace.RunningTime = m_Stopwatch?.Elapsed.TotalMilliseconds ?? 0;
            return m_BehaviourTrace.ToJson();
        }
    }

    /// <summary>One step: the current behaviour takes its turn, and the next one is chosen whatever it did.</summary>
    public void DummyAction()
    {
        if (m_BehaviourTrace.TryCount < 1)
            m_Stopwatch = Stopwatch.StartNew();
        m_BehaviourTrace.TryCount += 1;
        Setup();
        CurrentDummy.NoneBlockBehaviours = DummySendableBehaviours;
        var taken = CurrentDummy;
        taken.Do();
        CurrentDummy = taken.Next;
    }

    /// <summary>Makes this dummy's networker the one that the process's screens would use.</summary>
    public void Setup() => Networker.Do = NetworkActor;

    public void Trace(WebRequest? req, uint userId) => Trace(new ResponseTrace(req, "") { UserId = userId });

    public void Trace(WebRequest? req, string desc) => Trace(new ResponseTrace(req, desc));

    public void Trace(ResponseTrace resTrace) => m_BehaviourTrace.Add(resTrace);

    void Init()
    {
        Signin.DummyUserId = DummyUserId;
        Signin01.DummyUserId = DummyUserId;
    }

    /// <summary>The one slot of a battle chain: what its begin reply hands to the reward and the end.</summary>
    public class BattleCascadeDocument : DummyCascadeDocument
    {
        public int StageId;
        public ulong DeckId;
        public bool WithFriend;
    }
}
