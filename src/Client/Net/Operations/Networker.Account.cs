/*
 * Builds the account requests and turns each reply into cache entries that the screens read under
 * DataKeys. The session-opening calls go through OpenSession, which empties the cache, replaces
 * the purse ledger and takes the user id and token from the reply's headers; the other calls use
 * Call and leave the present cache standing, except Signup, which clears it itself. A body is
 * written only when Send runs, and the store lambda runs later, when an accepted reply has been
 * read. An exception in that lambda or in the header step puts the cache items back as they were
 * before the reply and reaches the callback as a failure.
 */
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using Google.FlatBuffers;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Services;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Signing in, binding a guest account, nicknames, and the entry into the lobby.
public sealed partial class Networker
{
    /// <summary>The servers know only phones, and the desktop takes the Android paths.</summary>
    const Platform RuntimeOs = Platform.Android;

    /// <summary>
    /// Sent as the device model by the sign-ins that use ClientStrings. The OS version beside it is
    /// the machine's real one, although RuntimeOs names Android.
    /// </summary>
    const string DeviceModel = "Desktop";

    public void Signin(uint userId, ReplyCallback? onResponse) =>
        OpenSession(Api.Signin)
            .Body(new SigninRequestT { UserId = userId, RuntimeOs = RuntimeOs })
            .Failure("Signin query failure. [{0} / {1}]")
            .Send(onResponse, (SigninResponse reply) => StorePlayerState(reply));

    /// <summary>
    /// Does what Signin does, and also stores the attracts and running events, which EnterMain01
    /// refreshes under the same keys.
    /// </summary>
    public void Signin01(uint userId, ReplyCallback? onResponse) =>
        OpenSession(Api.Signin01)
            .Body(new SigninRequest01T { UserId = userId, RuntimeOs = RuntimeOs })
            .Failure("Signin query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (SigninResponse01 reply) =>
                {
                    StorePlayerState(reply);
                    Store(DataKeys.LoveListup, Each(reply.AttractsLength, reply.Attracts));
                    StoreRunningEvents(reply);
                }
            );

    /// <summary>
    /// Accepts 201 alone, so a 200 counts as a failure. It does not pass through OpenSession: the
    /// user id comes from the reply's body rather than a header, and only the token is read from
    /// the headers, after the lambda has finished without throwing.
    /// </summary>
    public void Signup(string userName, ReplyCallback? onResponse)
    {
        Repository.Clear();
        Call(Api.Signup)
            .Body(new SignupRequestT { UserName = userName })
            .Accepting(HttpStatusCode.Created)
            .Failure("Signup create failure. [{0} / {1}]")
            .WithHeaders(response => Requester.UserToken = response.GetHeader(HttpRequester.TokenHeader))
            .Send(
                onResponse,
                (SignupResponse reply) =>
                {
                    Store(DataKeys.UserId, reply.UserId);
                    Store(DataKeys.UserName, reply.UserName);
                    ResetUserInfo(reply.UserInfo);
                    // Stays last because a restore after an exception covers the cache items but
                    // not the requester. If a store above throws, the requester keeps the id it
                    // had.
                    Requester.UserId = reply.UserId;
                }
            );
    }

    /// <summary>
    /// The reply carries no player state. After a success the cache, emptied by OpenSession, holds
    /// the CreateNick flag and the requester holds the session; the player's figures and inventory
    /// arrive with a later reply such as EnterMain's.
    /// </summary>
    public void LoginSnsLink(eSocialPlatform platform, string accessToken, ReplyCallback? onResponse) =>
        OpenSession(Api.LoginSnsLink)
            .Body(b =>
            {
                // FlatBuffers cannot write a string while a table is open, so each string is
                // created before the Start call and only its offset is added to the table. The
                // same order holds in the other bodies built by hand here.
                var token = b.CreateString(accessToken);
                LoginSnsLinkRequest.StartLoginSnsLinkRequest(b);
                LoginSnsLinkRequest.AddRuntimeOs(b, RuntimeOs);
                LoginSnsLinkRequest.AddSnsType(b, SnsTypeForLogin(platform));
                LoginSnsLinkRequest.AddToken(b, token);
                return LoginSnsLinkRequest.EndLoginSnsLinkRequest(b);
            })
            .Failure("Login Sns Link query failure. [{0} / {1}]")
            .Send(onResponse, (LoginSnsLinkResponse reply) => Store(DataKeys.CreateNick, reply.CreateNick));

    public void LoginSnsLink01(
        eSocialPlatform platform,
        string accessToken,
        string version,
        ReplyCallback? onResponse
    ) =>
        OpenSession(Api.LoginSnsLink01)
            .Body(b =>
            {
                var token = b.CreateString(accessToken);
                // Constructing this writes five strings into the builder, so it too has to come
                // before the Start call.
                var client = new ClientStrings(b, version);
                LoginSnsLinkRequest01.StartLoginSnsLinkRequest01(b);
                LoginSnsLinkRequest01.AddRuntimeOs(b, RuntimeOs);
                LoginSnsLinkRequest01.AddSnsType(b, SnsTypeForLogin(platform));
                LoginSnsLinkRequest01.AddToken(b, token);
                LoginSnsLinkRequest01.AddVersion(b, client.Version);
                LoginSnsLinkRequest01.AddVersionPlatform(b, client.Platform);
                LoginSnsLinkRequest01.AddDeviceId(b, client.DeviceId);
                LoginSnsLinkRequest01.AddDeviceModel(b, client.Model);
                LoginSnsLinkRequest01.AddDeviceOsVer(b, client.OsVersion);
                return LoginSnsLinkRequest01.EndLoginSnsLinkRequest01(b);
            })
            .Failure("Login Sns Link query 01 failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LoginSnsLinkResponse01 reply) =>
                {
                    // The callback's ok says only that the reply was read. Whether this client
                    // version may go on has to be looked up under VersionState, and the session
                    // has been opened whatever that state is.
                    StoreVersion(reply.VersionState, reply.DownloadUrl);
                    Store(DataKeys.ProceedSoulmate, reply.ProceedSoulmate);
                }
            );

    public void LoginOrvantiLink(
        string? bindType,
        string platformUserId,
        string socialId,
        string platformKey,
        string version,
        ReplyCallback? onResponse
    ) =>
        OpenSession(Api.LoginOrvantiLink)
            .Body(b =>
            {
                var key = b.CreateString(platformKey);
                var social = b.CreateString(socialId);
                var user = b.CreateString(platformUserId);
                var client = new ClientStrings(b, version);
                LoginOrvantiLinkRequest.StartLoginOrvantiLinkRequest(b);
                // A null bind type is sent as 0. Any other text must be a whole number from -128
                // to 127: "3" gives 3, while "200" or an empty text throws. The body is built
                // inside Send before the request leaves, so such an exception reaches the caller
                // of this method and not onResponse.
                LoginOrvantiLinkRequest.AddOrvantiBindType(
                    b,
                    sbyte.Parse(bindType ?? "0", CultureInfo.InvariantCulture)
                );
                LoginOrvantiLinkRequest.AddDeviceId(b, client.DeviceId);
                LoginOrvantiLinkRequest.AddDeviceModel(b, client.Model);
                LoginOrvantiLinkRequest.AddDeviceOsVer(b, client.OsVersion);
                LoginOrvantiLinkRequest.AddRuntimeOs(b, RuntimeOs);
                LoginOrvantiLinkRequest.AddVersion(b, client.Version);
                LoginOrvantiLinkRequest.AddVersionPlatform(b, client.Platform);
                LoginOrvantiLinkRequest.AddOrvantiKey(b, key);
                LoginOrvantiLinkRequest.AddOrvantiSnsuid(b, social);
                LoginOrvantiLinkRequest.AddOrvantiUserid(b, user);
                return LoginOrvantiLinkRequest.EndLoginOrvantiLinkRequest(b);
            })
            .Failure("Login Orvanti Link query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LoginOrvantiLinkResponse reply) =>
                {
                    Store(DataKeys.OrvantiBindType, reply.OrvantiBindType);
                    StoreVersion(reply.VersionState, reply.DownloadUrl);
                    Store(DataKeys.ProceedSoulmate, reply.ProceedSoulmate);
                }
            );

    /// <summary>
    /// Works within the current session: the cache, the ledger and the requester's id and token
    /// stay as they are. A callback with ok does not by itself mean that the account was bound,
    /// since the server's question about overwriting is stored under OverWrite and has to be read
    /// there.
    /// </summary>
    public void GuestToSns(
        bool overwrite,
        eSocialPlatform platform,
        string accessToken,
        string deviceId,
        ReplyCallback? onResponse
    ) =>
        Call(Api.GuestToSns)
            .Body(b =>
            {
                var token = b.CreateString(accessToken);
                var device = b.CreateString(deviceId);
                LoginGuestToSnsRequest.StartLoginGuestToSnsRequest(b);
                LoginGuestToSnsRequest.AddOverwrite(b, overwrite);
                LoginGuestToSnsRequest.AddSnsType(b, SnsTypeForBinding(platform));
                LoginGuestToSnsRequest.AddToken(b, token);
                LoginGuestToSnsRequest.AddDeviceuid(b, device);
                LoginGuestToSnsRequest.AddRuntimeOs(b, RuntimeOs);
                return LoginGuestToSnsRequest.EndLoginGuestToSnsRequest(b);
            })
            .Failure("Guest To Sns Query failure. [{0} / {1}]")
            .Send(onResponse, (LoginGuestToSnsResponse reply) => Store(DataKeys.OverWrite, reply.Askoverwrite));

    /// <summary>The request has no field for the device id.</summary>
    public void OrvantiGuestToSnsQuery(
        bool overwrite,
        int bindType,
        string platformUserId,
        string socialId,
        string platformKey,
        string deviceId,
        ReplyCallback? onResponse
    ) =>
        Call(Api.OrvantiGuestToSnsQuery)
            .Body(b =>
            {
                // This differs from GuestToSns in the request only. The reply is the same table
                // and fills the same OverWrite key, so a caller can treat both outcomes alike.
                var key = b.CreateString(platformKey);
                var social = b.CreateString(socialId);
                var user = b.CreateString(platformUserId);
                LoginOrvantiGuestToSnsRequest.StartLoginOrvantiGuestToSnsRequest(b);
                LoginOrvantiGuestToSnsRequest.AddOverwrite(b, overwrite);
                LoginOrvantiGuestToSnsRequest.AddOrvantiBindType(b, (sbyte)bindType);
                LoginOrvantiGuestToSnsRequest.AddOrvantiKey(b, key);
                LoginOrvantiGuestToSnsRequest.AddOrvantiSnsuid(b, social);
                LoginOrvantiGuestToSnsRequest.AddOrvantiUserid(b, user);
                return LoginOrvantiGuestToSnsRequest.EndLoginOrvantiGuestToSnsRequest(b);
            })
            .Failure("Orvanti Guest To Sns Query failure. [{0} / {1}]")
            .Send(onResponse, (LoginGuestToSnsResponse reply) => Store(DataKeys.OverWrite, reply.Askoverwrite));

    /// <summary>
    /// Both strings can be created inside the argument list because C# evaluates arguments before
    /// the call, so they are finished before the generated method opens its table.
    /// </summary>
    public void VersionCheck(string platform, string version, ReplyCallback? onResponse) =>
        Call(Api.VersionCheck)
            .Body(b =>
                LoginVersionCheckRequest.CreateLoginVersionCheckRequest(
                    b,
                    PlatformOffset: b.CreateString(platform),
                    VersionOffset: b.CreateString(version)
                )
            )
            .Accepting(HttpStatusCode.OK, HttpStatusCode.Created)
            .Failure("version check query failure. [{0} / {1}]")
            .Send(onResponse, (LoginVersionCheckResponse reply) => StoreVersion(reply.VersionState, reply.DownloadUrl));

    /// <summary>
    /// A refused nickname still arrives as ok with an accepted status; the verdict is the value
    /// stored under CheckNick. SetNick reports through its own key in the same way.
    /// </summary>
    public void NickCheck(string nickname, ReplyCallback? onResponse) =>
        Call(Api.NickCheck)
            .Body(new LoginCreateNickCheckRequestT { CheckNick = nickname })
            .Failure("nick check query failure. [{0} / {1}]")
            .Send(onResponse, (LoginCreateNickCheckResponse reply) => Store(DataKeys.CheckNick, reply.CheckNickOk));

    /// <summary>
    /// Only the verdict is stored. UserName keeps its old value until a reply that carries the
    /// name, such as EnterMain's, is stored.
    /// </summary>
    public void SetNick(string nickname, ReplyCallback? onResponse) =>
        Call(Api.SetNick)
            .Body(new LoginCreateNickSetRequestT { ReqNick = nickname })
            .Failure("Set Nick failure. [{0} / {1}]")
            .Send(onResponse, (LoginCreateNickSetResponse reply) => Store(DataKeys.SetNick, reply.SetNickOk));

    /// <summary>
    /// No Body is given, so an empty table is sent. The cache is not cleared first: the keys this
    /// reply carries are overwritten and the others, such as VersionState, survive.
    /// </summary>
    public void EnterMain(ReplyCallback? onResponse) =>
        Call(Api.EnterMain)
            .Failure("Enter Main failure. [{0} / {1}]")
            .Send(onResponse, (LoginEnterMainResponse reply) => StoreLobbyEntry(reply));

    public void EnterMain01(ReplyCallback? onResponse) =>
        Call(Api.EnterMain01)
            .Failure("Enter Main failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LoginEnterMainResponse01 reply) =>
                {
                    StoreLobbyEntry(reply);
                    Store(DataKeys.LoveListup, Each(reply.AttractsLength, reply.Attracts));
                    StoreRunningEvents(reply);
                }
            );

    /// <summary>Forgets the previous player at once; the reply's headers then bring the new session.</summary>
    ServerCall OpenSession(Api operation)
    {
        // Runs before the request is made so that, with the localhost setting on, the sign-in
        // itself already goes to the local address. It also switches both request logs on,
        // whatever an earlier Init chose.
        Init(logRequest: true, verbose: true);
        // Happens at the call, not at the reply, so a failed sign-in leaves an empty cache rather
        // than the previous player's data.
        Repository.Clear();
        // A purse asked for anew whose reply never came (the server's end leads back to the start screen) no longer
        // keeps the new session's from being asked for.
        m_Purse = null;
        // Call hands the current ledger to the request, so the reset above must come first; the
        // Purse property then creates a fresh one, and PurseSettled starts again from 0.
        // ServerCall keeps a single header callback, so an operation that added its own
        // WithHeaders after OpenSession would replace this one and open no session.
        return Call(operation)
            .Accepting(HttpStatusCode.OK, HttpStatusCode.Created)
            .WithHeaders(response =>
            {
                // Parsed first because it can throw: a missing header reads as an empty string,
                // which is no number. The sign-in then fails before the token and SignedIn are
                // touched.
                Requester.UserId = ulong.Parse(response.GetHeader("userId"), CultureInfo.InvariantCulture);
                Requester.UserToken = response.GetHeader(HttpRequester.TokenHeader);
                SignedIn = true;
            });
    }

    /// <summary>
    /// Shared by the sign-ins and the lobby entries. The lists are complete and replace the stored
    /// ones, so running it again on a filled cache duplicates nothing.
    /// </summary>
    void StorePlayerState(IPlayerStateReply reply)
    {
        Store(DataKeys.StigmaMaterials, Packets(reply.StigmaMaterialsLength, reply.StigmaMaterials));
        Store(DataKeys.Stigmas, Packets(reply.StigmasLength, reply.Stigmas));
        ReplaceInventory(reply);
        Store(DataKeys.UserId, reply.UserId);
        Store(DataKeys.UserName, reply.UserName);
        Store(DataKeys.UserIsGuest, reply.IsGuest);
        Store(DataKeys.UserItemDayGroup, reply.DrawGroup);
        Store(DataKeys.UserItemDayCumulative, reply.DrawCount);
        // The purse figures written here are reported to the ledger. If a grant was counted while
        // this reply was under way, say the ticket noted 2 grants and there are now 3, the figures
        // are in doubt and the ledger asks for the purse anew once the reply has been handled.
        ResetUserInfo(reply.UserInfo);
        Store(DataKeys.UserBattleDecks, Packets(reply.BattleDecksLength, reply.BattleDecks));
        Store(DataKeys.Limiters, Packets(reply.LimitersLength, reply.Limiters));
        Store(DataKeys.MailCount, reply.Mails);
        // The generated accessor returns null when the reply has no such vector, so an empty array
        // is stored instead and readers of the key need no null check.
        Store(DataKeys.TutorialIds, reply.GetTutorialsArray() ?? []);
    }

    void StoreLobbyEntry(ILobbyEntryReply reply)
    {
        StoreGuide(reply.CompleteGuideID);
        Log.Info($"item daily :{reply.DrawGroup} /{reply.DrawCount}");
        StorePlayerState(reply);
        Store(DataKeys.ProductAvailables, Packets(reply.ProductAvailablesLength, reply.ProductAvailables));
    }

    void StoreVersion(VersionState state, string downloadUrl)
    {
        Store(DataKeys.VersionState, state);
        Store(DataKeys.DownloadUrl, downloadUrl);
    }

    /// <summary>The server expects a game-centre player to sign in under Google's code, but to bind under their own.</summary>
    static SnsType SnsTypeForLogin(eSocialPlatform platform) =>
        platform == eSocialPlatform.GameCenter ? SnsType.Google : SnsTypeForBinding(platform);

    /// <summary>
    /// A platform without an arm of its own is sent as Guest instead of failing. A new platform
    /// needs an arm here, which SnsTypeForLogin then picks up as well.
    /// </summary>
    static SnsType SnsTypeForBinding(eSocialPlatform platform) =>
        platform switch
        {
            eSocialPlatform.GooglePlay => SnsType.Google,
            eSocialPlatform.Facebook => SnsType.Facebook,
            eSocialPlatform.GameCenter => SnsType.Gamecenter,
            _ => SnsType.Guest,
        };

    /// <summary>What a sign-in says about this installation, already written into the builder.</summary>
    readonly struct ClientStrings(FlatBufferBuilder builder, string version)
    {
        /// <summary>
        /// The initialisers run once, in this order, when the struct is constructed, and each
        /// writes its string then; reading a property later only returns the offset. The offsets
        /// belong to this builder and lose their meaning once it is cleared for the next request.
        /// </summary>
        public StringOffset Version { get; } = builder.CreateString(version);
        public StringOffset Platform { get; } = builder.CreateString(Defines.PlayPlatform);
        public StringOffset DeviceId { get; } = builder.CreateString(DeviceIdentity.UniqueId);
        public StringOffset Model { get; } = builder.CreateString(DeviceModel);
        public StringOffset OsVersion { get; } = builder.CreateString(RuntimeInformation.OSDescription);
    }
}
