using System.Reflection;
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Routing;

/// <summary>What every route does around its own rule: authenticate, verify and unpack, then pack the reply.</summary>
sealed class Route(RouteAttribute address, MethodInfo rule)
{
    static readonly MethodInfo Unpack = typeof(Wire).GetMethod(nameof(Wire.Unpack))!;

    /// <summary>What reads this route's request, made once rather than for every request.</summary>
    readonly MethodInfo unpack = Unpack.MakeGenericMethod(rule.GetParameters()[1].ParameterType);

    /// <summary>Where the reply names a mission that the request made claimable, if it has the field.</summary>
    readonly PropertyInfo? missionNotice =
        rule.ReturnType.GetProperty("CompleteMissionID") is { PropertyType: var type } notice && type == typeof(int)
            ? notice
            : null;

    /// <summary>Where the reply names a guide step that the request finished, if it has the field.</summary>
    readonly PropertyInfo? guideNotice =
        rule.ReturnType.GetProperty("CompleteGuideID") is { PropertyType: var type } notice && type == typeof(int)
            ? notice
            : null;

    public Api Operation => address.Operation;
    public string Verb => address.Verb;
    public string Path => address.Path;
    public int SuccessStatus => address.Status;
    public bool Reads => address.Reads;
    public bool NeedsSession { get; } = rule.GetParameters()[0].ParameterType == typeof(Player);
    public Type RequestType => rule.GetParameters()[1].ParameterType;
    public Type ReplyType => rule.ReturnType;

    public byte[] Answer(Visit visit, byte[] body)
    {
        object caller = NeedsSession ? visit.Caller ?? throw Refusal.NoSession() : visit;
        var request = Call(unpack, body) ?? throw new Refusal(ErrorKey.BadRequest);
        var before =
            Reads && visit.World.Options.ChecksReads && caller is Player reader
                ? AccountParts.WriteAll(reader.Account)
                : null;
        var reply = Call(rule, caller, request)!;
        if (before is not null && caller is Player { Account: var account })
            foreach (var part in Enumerable.Range(0, AccountParts.Count))
                if (!AccountParts.Write(account, part).AsSpan().SequenceEqual(before[part]))
                    visit.World.Options.ReportFault($"{Path} only reads, but changed {AccountParts.NameOf(part)}.");
        if (caller is Player { CompletedMission: > 0 } player && missionNotice?.GetValue(reply) is 0)
            missionNotice.SetValue(reply, player.CompletedMission);
        if (caller is Player { CompletedGuide: > 0 } finisher && guideNotice?.GetValue(reply) is 0)
            guideNotice.SetValue(reply, finisher.CompletedGuide);
        return Wire.Pack((IMessage)reply);
    }

    static object? Call(MethodInfo method, params object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
