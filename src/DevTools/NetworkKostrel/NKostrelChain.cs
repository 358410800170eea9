using Quillane.Client.Core;

namespace Assets.NetworkKostrel.Kernel;

/// <summary>
/// Steps run one after another, for ordering requests that answer later: a step that is not synchronous calls
/// <see cref="Next"/> itself once its request has answered.
/// </summary>
public class NKostrelChain
{
    readonly SortedDictionary<int, Action> _Actions = [];
    readonly SortedDictionary<int, NKostrelChain> _Chains = [];
    readonly SortedDictionary<int, bool> _Synchronous = [];
    readonly SortedDictionary<int, Action<Exception>> _FailureAction = [];
    readonly SortedDictionary<int, Func<bool>?> _Conditions = [];
    int _TotalStages;
    int _OnStage;

    /// <param name="aFailure">The handler of the steps before the first <see cref="AddFailure"/>; by default one that throws.</param>
    public NKostrelChain(Action<Exception>? aFailure = null) =>
        _FailureAction[0] = aFailure ?? (exception => throw exception);

    /// <summary>The chain that started this one as a step, resumed when this one ends.</summary>
    public NKostrelChain? Parent { get; set; }

    public int TotalStages => _TotalStages;
    public int OnStage => _OnStage;

    /// <summary>Whether a step is under way.</summary>
    public bool isBusy => _OnStage >= 1 && (_Actions.ContainsKey(_OnStage) || _Chains.ContainsKey(_OnStage));

    /// <returns>The step's number.</returns>
    /// <param name="aSkip">Passes the step over when it answers true.</param>
    /// <param name="aSynchronous">Goes straight on to the next step.</param>
    public int AddStep(Action aAction, Func<bool>? aSkip = null, bool aSynchronous = false)
    {
        _TotalStages++;
        (_Actions[_TotalStages], _Conditions[_TotalStages], _Synchronous[_TotalStages]) = (
            aAction,
            aSkip,
            aSynchronous
        );
        return _TotalStages;
    }

    /// <summary>A whole chain as one step; this chain goes on when it ends.</summary>
    public int AddStep(NKostrelChain aChain, Func<bool>? aSkip = null)
    {
        _TotalStages++;
        (_Chains[_TotalStages], _Conditions[_TotalStages], _Synchronous[_TotalStages]) = (aChain, aSkip, false);
        return _TotalStages;
    }

    /// <param name="aSynchronous">Null keeps the step's own.</param>
    public void ReplaceStep(int aStep, Action aAction, Func<bool>? aSkip = null, bool? aSynchronous = null)
    {
        if (!_Actions.ContainsKey(aStep))
            throw new NKostrelGeneralException($"{aStep} is not defined or does not refer to an action step.");
        (_Actions[aStep], _Conditions[aStep]) = (aAction, aSkip);
        if (aSynchronous is { } synchronous)
            _Synchronous[aStep] = synchronous;
    }

    /// <summary>The handler of the failures of the steps added from now on.</summary>
    public void AddFailure(Action<Exception> aFailure) => _FailureAction[_TotalStages] = aFailure;

    public void StartChain()
    {
        _OnStage = 0;
        Next();
    }

    /// <summary>Runs the next steps, up to and including the first that is not synchronous.</summary>
    public void Next()
    {
        while (true)
        {
            if (_Conditions.GetValueOrDefault(_OnStage + 1) is { } skip && skip())
            {
                _OnStage++;
                continue;
            }
            _OnStage++;
            if (_Actions.TryGetValue(_OnStage, out var action))
            {
                action();
                if (_Synchronous[_OnStage])
                    continue;
                return;
            }
            if (_Chains.TryGetValue(_OnStage, out var chain))
            {
                chain.Parent = this;
                chain.StartChain();
                return;
            }
            if (Parent is { } parent)
            {
                Parent = null;
                parent.Next();
            }
            return;
        }
    }

    /// <summary>The failure handler of the step under way.</summary>
    public Action<Exception> GetExceptionHandler() => _FailureAction.Last(entry => entry.Key <= _OnStage + 1).Value;
}
