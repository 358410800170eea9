using System.Globalization;
using Quillane.Client.Net;

namespace QuillaneGames.Network;

/// <summary>One server operation that a dummy player can take: whether it can run now, its request, and what follows.</summary>
[OutlivesReset("A static one is a template, which each dummy clones before it plays.")]
public abstract class DummyBehaviour
{
    public bool UseProbability;
    protected int ProbabilityLimit;
    protected Random ProbabilityGenerator;
    protected const string NotInCondition = "not in condition.";
    protected string m_Insufficient = NotInCondition;
    public List<DummyBehaviour> NoneBlockBehaviours;
    public Dictionary<string, int> CurrentHistory = null!;
    public Dictionary<string, int> CurrentPassing = null!;
    public Dictionary<string, List<string>> PassingReasons = null!;
    public Random CurrentRandom = null!;
    public Networker CurrentNetworker = null!;
    public DataRepository CurrentRepository = null!;
    public DummyBehaviourCreator Owner = null!;

    /// <summary>A count of 0 for every behaviour that is not must-execute, in construction order.</summary>
    [OutlivesReset("The templates' own: each adds itself once, as the statics of the load test are made.")]
    public static Dictionary<string, int> BehaviourHistoryTemplate = [];

    /// <summary>Every behaviour constructed, in construction order; entries are never removed.</summary>
    [OutlivesReset("The templates' own: each adds itself once, as the statics of the load test are made.")]
    public static HashSet<DummyBehaviour> BehavioursTemplate = [];

    Random? m_ValueRandom;

    protected DummyBehaviour()
    {
        UseProbability = true;
        ProbabilityLimit = 10;
        ProbabilityGenerator = new Random();
        m_Insufficient = NotInCondition;
        NoneBlockBehaviours = [];
        BehavioursTemplate.Add(this);
        if (BehaviourType != eBehaviourType.MustExecuteType)
            BehaviourHistoryTemplate[Uri] = 0;
    }

    public abstract eBehaviourType BehaviourType { get; }

    public abstract string Method { get; }

    /// <summary>The request's path, unique among behaviours: the behaviour's key everywhere.</summary>
    public abstract string Uri { get; }

    public virtual bool Condition => BehaviourType == eBehaviourType.CascadingType && CascadingTypes is null;

    /// <summary>Holds for 11 draws in 100 when <see cref="UseProbability"/> is set, else always.</summary>
    public virtual bool Probability => !UseProbability || ProbabilityGenerator.Next(0, 100) <= ProbabilityLimit;

    /// <summary>The behaviour of the next step: by default one of the least-taken sendable behaviours.</summary>
    public virtual DummyBehaviour Next => LeastHit();

    protected virtual List<string>? CascadingTypes => null;

    protected abstract void Implement();

    /// <summary>One turn: counted, then sent when the condition holds, else passed with its reason.</summary>
    public virtual void Do()
    {
        AddHistory();
        if (HoldsNow())
            Implement();
        else
            AddPassing();
    }

    public virtual DummyBehaviour Clone() => (DummyBehaviour)MemberwiseClone();

    /// <summary>Gives this clone a probability gate of its own in place of the one it shares with its template.</summary>
    public void SeedProbability(Random generator) => ProbabilityGenerator = generator;

    /// <summary>
    /// A condition that reads a value no reply has stored yet does not hold: the dummy passes it and moves on rather
    /// than stay on it.
    /// </summary>
    bool HoldsNow()
    {
        try
        {
            return Condition;
        }
        catch (Exception error) when (error is ArgumentException or ArithmeticException)
        {
            return false;
        }
    }

    protected DummyBehaviour PickupNext(string uri) =>
        Owner.DummyBehaviourMap.TryGetValue(uri, out var behaviour) ? behaviour : LeastHit();

    /// <summary>
    /// One of the sendable behaviours taken least often so far, drawn from the dummy's shared generator: every
    /// sendable behaviour is taken once a cycle, in random order within it.
    /// </summary>
    DummyBehaviour LeastHit()
    {
        var least = CurrentHistory.Values.Min();
        List<DummyBehaviour> kept = [.. NoneBlockBehaviours.Where(behaviour => CurrentHistory[behaviour.Uri] == least)];
        if (kept.Count == 0)
            kept = NoneBlockBehaviours;
        return kept[CurrentRandom.Next(0, kept.Count)];
    }

    protected void Insufficient(string reason) => m_Insufficient = reason;

    protected void Insufficient(string format, params object?[] values) =>
        m_Insufficient = string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>A generator made for one draw: seeded from the clock, or from the dummy's seed when it has one.</summary>
    protected Random FreshRandom() => Owner?.FreshGenerator() ?? new Random();

    protected T ElementRandomAt<T>(IEnumerable<T> sequence)
    {
        var items = sequence as IList<T> ?? [.. sequence];
        return items[CurrentRandom.Next(0, items.Count)];
    }

    /// <summary>An endless run of the map's values, each drawn uniformly.</summary>
    protected IEnumerable<TValue> RandomValues<TKey, TValue>(IDictionary<TKey, TValue> map)
    {
        var values = map.Values.ToList();
        while (true)
        {
            m_ValueRandom ??= FreshRandom();
            yield return values[m_ValueRandom.Next(0, values.Count)];
        }
    }

    protected void AddHistory()
    {
        if (CurrentHistory.ContainsKey(Uri))
            CurrentHistory[Uri] += 1;
        m_Insufficient = NotInCondition;
    }

    protected void AddPassing()
    {
        if (!CurrentPassing.ContainsKey(Uri))
            return;
        CurrentPassing[Uri] += 1;
        PassingReasons[Uri].Add(m_Insufficient);
    }

    // What the conditions ask of the dummy's reply cache and of the tables.

    /// <summary>The cache holds a value there that is not null and, if it is a collection, not empty.</summary>
    protected bool EntriesUnder(string key) => CurrentRepository.ContainAnyone(key);

    /// <summary>The cache holds a value there that is not null.</summary>
    protected bool ValueUnder(string key) => CurrentRepository.HasEntry(key);

    protected T Cached<T>(DataKey<T> key) => CurrentRepository.Find(key);

    /// <summary>A table row counts as found when it exists and its id is not 0.</summary>
    protected static T? FindRow<T>(int id)
        where T : TableRow, new() => DataStorage.Find<T>(id) is { ID: not 0 } row ? row : null;

    /// <summary>The first value of a setting; a setting the tables lack makes the condition fail.</summary>
    protected static int Setting(string alias) =>
        DataStorage.FindSetting(alias) is { } row
            ? row.Value1
            : throw new ArgumentException($"no setting {alias}", nameof(alias));

    protected void Trace(Response response, string description) => Owner.Trace(response.Request, description);

    protected string Describe(string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
