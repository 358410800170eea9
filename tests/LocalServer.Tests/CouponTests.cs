using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Engine;
using Quillane.Engine.Assets;

namespace Quillane.LocalServer.Tests;

[Collection(ClientCollection.Name)]
public class CouponTests : ServerTest
{
    /// <summary>
    /// No screen takes a coupon code and the options' coupon page says that none is taken: the client's own
    /// operation is refused for every code, the codes that the server once knew among them, with a key whose text is
    /// the page's, and nothing comes by mail.
    /// </summary>
    [Fact]
    public void Every_coupon_code_is_refused_in_the_words_of_the_coupon_page_and_brings_nothing()
    {
        using var host = new HeadlessHost();
        var guest = new Networker($"{Server.Address}/", "");
        (bool Ok, string Text) Ask(Action<ReplyCallback> operation)
        {
            (bool Ok, string Text)? outcome = null;
            operation((ok, response) => outcome = (ok, response.Text));
            host.RunUntil(() => outcome is not null);
            return outcome!.Value;
        }
        Assert.True(Ask(done => guest.LoginSnsLink01(eSocialPlatform.Guest, "device", "1.0.0", done)).Ok);
        Assert.True(Ask(guest.EnterMain01).Ok);
        var (gems, mails) = (guest.Repository.Find(DataKeys.UserHardCoin), guest.Repository.Find(DataKeys.MailCount));

        string[] codes = ["WELCOME", "FULLTANK", " welcome", "guess", ""];
        Assert.All(
            codes.Select(code => Ask(done => guest.RedeemCoupon(code, (ok, _, response) => done(ok, response)))),
            reply => Assert.Equal((false, ErrorKey.NoCoupons), reply)
        );

        Assert.True(Ask(guest.EnterMain01).Ok);
        Assert.Equal(
            (gems, mails),
            (guest.Repository.Find(DataKeys.UserHardCoin), guest.Repository.Find(DataKeys.MailCount))
        );
        var page = File.ReadAllText(Path.Combine(ContentFolder.Hosted, "pages", "coupon.html"));
        Assert.Contains($"<p>{Rows.Get<StringServerData>(ErrorKey.NoCoupons).Description}</p>", page);
    }
}
