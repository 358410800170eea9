/*
 * Feeds broken replies to the networker and checks that each operation still ends in one callback
 * and leaves no partial data in the cache. Reflection finds the operations, Run calls one with
 * sample arguments from Sample, and Recorder builds a callback of the right type that collects
 * what it is given. The remaining tests cut or alter the bytes of LobbyEntry, a packed lobby
 * reply, and pass them to EnterMain01.
 */
using System.Linq.Expressions;
using System.Reflection;
using Google.FlatBuffers;
using protocols;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Net;

public class DamagedReplyTests : NetworkerTest
{
    /// <summary>
    /// Nested lists are filled in so that cuts and flipped bytes also hit inner tables and vectors,
    /// not only top-level fields.
    /// </summary>
    static readonly byte[] LobbyEntry = Wire.Pack(
        new LoginEnterMainResponse01T
        {
            UserName = "Mira",
            Tutorials = [1, 2],
            Equipments = Equipments(1),
            Stigmas = [new() { SubOptions = [new() { SubFixIds = [4] }] }],
            Attracts = [new() { CostumeVersions = [3] }],
        }
    );

    /// <summary>
    /// An operation is recognised by its last parameter being named onResponse; a public method
    /// that names its callback otherwise escapes these tests.
    /// </summary>
    static IEnumerable<MethodInfo> Operations =>
        typeof(Networker).GetMethods().Where(method => method.GetParameters() is [.., { Name: "onResponse" }]);

    [Theory]
    [InlineData(400, "6e6f", "no")]
    [InlineData(200, "", "unknown_error")]
    [InlineData(200, "0c000000ffff", "unknown_error")]
    public void Every_operation_fails_once_and_stores_nothing(int status, string body, string text)
    {
        Assert.NotEmpty(Operations);
        // Signup is left out for status 200, where a damaged body is not required to make it fail.
        foreach (var operation in Operations.Where(operation => status != 200 || operation.Name != "Signup"))
        {
            object?[] result = Run(operation, new(status, Convert.FromHexString(body)));

            Assert.Equal(
                (operation.Name, false, text),
                (operation.Name, (bool)result[0]!, ((Response)result[^1]!).Text)
            );
            // The two exempt keys are stored by Run itself before each call, so their presence
            // proves nothing about the operation.
            Assert.DoesNotContain(
                AllKeys().Except([DataKeys.BonusStageInfo.Name, DataKeys.EventStageInfo.Name]),
                Data.HasEntry
            );
        }
    }

    [Fact]
    public void Every_operation_survives_a_reply_without_fields()
    {
        // The reply is of another type and has no field set. Success or failure is left open; Run
        // still demands exactly one callback.
        foreach (var operation in Operations)
            Run(operation, Accepted(new ListupStageRequestT(), "userId: 1"));
    }

    /// <summary>
    /// The guide id in the reply is usable, yet it must not replace the cached 9 because UserInfo
    /// is missing: the parts are checked before anything is written.
    /// </summary>
    [Fact]
    public void A_reply_that_lacks_a_part_leaves_the_cache_as_it_was()
    {
        Data.Store(DataKeys.GuideCompleteId, 9);

        var (ok, _) = Call(
            Accepted(new ExtendCharacterResponseT { CompleteGuideID = 1, UserInfo = null }),
            Net.ExtendCharacter
        );

        Assert.False(ok);
        Assert.Equal(9, Data.Find(DataKeys.GuideCompleteId));
    }

    [Fact]
    public void Cut_replies_fail()
    {
        // The last bytes are only a string's terminator and padding.
        for (int length = 0; length < LobbyEntry.Length - 8; length += 3)
            Assert.False(Call(new(200, LobbyEntry[..length]), Net.EnterMain01).Ok);
    }

    [Fact]
    public void A_mutated_reply_is_stored_whole_or_not_at_all()
    {
        // One byte is altered per round, a single bit at even positions and all eight at odd ones.
        // The cache is cleared each time, or entries of an earlier accepted round would pass for
        // this one's.
        for (int at = 0; at < LobbyEntry.Length; at++)
        {
            byte[] mutated = [.. LobbyEntry];
            mutated[at] ^= (byte)(at % 2 == 0 ? 0x10 : 0xFF);
            Data.Clear();

            var (ok, _) = Call(new(200, mutated), Net.EnterMain01);

            // Both entries must be there on success and both absent on failure; one without the
            // other means the store stopped halfway.
            Assert.Equal((ok, ok), (Data.HasEntry(DataKeys.Stigmas), Data.HasEntry(DataKeys.EventModeInfo)));
            // Screens read these views later, when a throw would have no callback to end in.
            if (ok)
                Assert.All(Data.Find(DataKeys.LoveListup), heroine => heroine.UnPack());
        }
    }

    /// <summary>
    /// The keys have differing generic types, so Name is read by reflection from each public static
    /// field.
    /// </summary>
    static IEnumerable<string> AllKeys() =>
        typeof(DataKeys)
            .GetFields()
            .Select(field => (string)field.FieldType.GetProperty("Name")!.GetValue(field.GetValue(null))!);

    /// <summary>Calls the operation with harmless arguments, and returns those of its one callback.</summary>
    object?[] Run(MethodInfo operation, StubServer.Reply answer)
    {
        // Some operations read these entries or the static opponent while building their request,
        // so they must exist before the call.
        Data.Store(DataKeys.BonusStageInfo, default);
        Data.Store(DataKeys.EventStageInfo, default);
        PVPManager.EnemyBattleInfo = new();
        Server.Answer = answer;
        List<object?[]> calls = [];

        var parameters = operation.GetParameters();
        operation.Invoke(
            Net,
            [
                .. parameters[..^1].Select(parameter => Sample(parameter.ParameterType)),
                Recorder(parameters[^1].ParameterType, calls.Add),
            ]
        );
        Host.Step(2);
        // Fails both when the callback never came and when it came twice.
        return Assert.Single(calls);
    }

    /// <summary>
    /// The order matters: a string has no parameterless constructor, and the deck list must be
    /// caught before the general interface case, whose array would hold only nulls. Other types get
    /// their default, such as 0 for a number.
    /// </summary>
    object? Sample(Type type) =>
        type == typeof(string) ? "1"
        : type == typeof(VectorOffset) ? Net.CreateDeckVector([])
        : type == typeof(IReadOnlyList<BattleDeckPacket>) ? new[] { new BattleDeckPacket() }
        : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 5)
        : type.IsInterface ? Array.CreateInstance(type.GenericTypeArguments[0], 5)
        : Activator.CreateInstance(type);

    /// <summary>
    /// Callback signatures differ between operations, so the delegate is assembled at run time.
    /// Converting to object boxes value types, which lets one recorder take any argument list;
    /// interpretation avoids compiling code for a delegate used so briefly.
    /// </summary>
    static Delegate Recorder(Type callback, Action<object?[]> record)
    {
        var parameters = Array.ConvertAll(
            callback.GetMethod("Invoke")!.GetParameters(),
            parameter => Expression.Parameter(parameter.ParameterType)
        );
        var arguments = Expression.NewArrayInit(
            typeof(object),
            parameters.Select(parameter => Expression.Convert(parameter, typeof(object)))
        );
        return Expression
            .Lambda(callback, Expression.Invoke(Expression.Constant(record), arguments), parameters)
            .Compile(preferInterpretation: true);
    }
}
