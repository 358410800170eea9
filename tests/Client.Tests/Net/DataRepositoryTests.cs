/*
 * Pins how the data cache tells missing, emptied and wrongly typed entries apart, which callers
 * see as different exceptions or as a plain false. Each test works on its own repository.
 */
using Quillane.Client.Net;

namespace Quillane.Client.Tests.Net;

public class DataRepositoryTests
{
    readonly DataRepository _data = new();

    [Fact]
    public void An_absent_key_and_an_unusable_value_fail_differently()
    {
        var absent = Assert.Throws<ArgumentException>(() => _data.Find<int>("user.level"));
        // The message arrives as the exception's parameter name, with the key in brackets.
        Assert.Equal("plz check network logic again. [user.level]", absent.ParamName);

        _data.Store(DataKeys.UserLevel, 3);
        // The stored int is not converted to uint, even though 3 would fit.
        Assert.Throws<ArithmeticException>(() => _data.Find<uint>("user.level"));

        // A reset keeps the key with a null value, so reading it fails as unusable rather than
        // absent.
        _data.ResetEntry(DataKeys.UserLevel);
        Assert.Throws<ArithmeticException>(() => _data.Find(DataKeys.UserLevel));
        Assert.False(_data.HasEntry(DataKeys.UserLevel));
        Assert.Null(_data.Items["user.level"]);
    }

    [Fact]
    public void Only_an_empty_collection_contains_nobody()
    {
        _data.Store(DataKeys.Mails, []);
        _data.Store(DataKeys.Contacts, []);
        _data.Store(DataKeys.MailCount, 0);
        _data.Store(DataKeys.UserName, "");

        // An absent key counts as empty too, whereas 0 and an empty string count as present.
        Assert.Equal(
            ["mailcount", "user.name"],
            new[] { "mails", "contacts", "absent", "mailcount", "user.name" }.Where(_data.ContainAnyone)
        );
    }

    [Fact]
    public void An_array_of_derived_packets_answers_a_read_of_their_base_but_not_the_reverse()
    {
        _data.Store(DataKeys.Friends, []);
        _data.Store(DataKeys.SuggestedFriends, []);

        // Even an empty array keeps its element type, and array covariance works only from derived
        // to base.
        Assert.Empty(_data.Find<FriendPacket[]>("friends"));
        Assert.Throws<ArithmeticException>(() => _data.Find<SuggestedFriendPacket[]>("suggestedFriends"));
    }
}
