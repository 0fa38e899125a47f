/*
 * Follows a player's picture both ways: from the client to the server, and back into icons through
 * a cache on disk. SignedIn gives each test a newly registered player, and WithUploadedPicture
 * adds a picture for the tests that need one served. Uploads and downloads advance as the client
 * runs frames, so a test starts one, may check the state at once, and then runs until the result
 * shows. A running upload is held in uploadUser and uploadBytes, which are cleared when it ends,
 * whether it succeeds, fails or is stopped.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Session;

[Collection(SessionCollection.NAME)]
public sealed class PictureTests(SessionServer server)
{
    /// <summary>
    /// Returns once currentUser can be read; the caller disposes the client.
    /// </summary>
    private static SessionClient SignedIn(SessionServer server)
    {
        var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RegisterNewPlayer();
        return client;
    }

    private static PlayerIconItem NewIcon(SessionClient client)
    {
        var node = PlayerIconItem.BuildLayout(200);
        node.SetParent(client.Engine.Scene);
        var icon = node.GetComponent<PlayerIconItem>()!;
        icon.Init();
        return icon;
    }

    // The signed-in player after a picture of one colour was uploaded and confirmed.
    private static User WithUploadedPicture(SessionClient client, string colour)
    {
        var user = client.Users.currentUser!;
        // The empty handler is needed: an upload that has lost its last subscriber stops early, as
        // UploadStopsAfterItsStepWhenTheScreenHasGone shows, and the wait below would not end.
        client.Users.OnProfilePictureUploaded += () => { };
        client.Users.UploadProfilePicture(Texture.Solid(128, 128, Color.FromHex(colour)), user);
        // The upload writes the new version into the user it was given. A null version compares as
        // not greater than 0, so the wait also holds for a player who has none yet.
        client.RunUntil(() => user.PictureVersion > 0, "the confirmed upload");
        return user;
    }

    private static string CacheFolder(SessionClient client) => client.Engine.Services.Platform.PersistentDataPath;

    [Fact]
    public void UploadedPictureBecomesThePlayersPicture()
    {
        using var client = SignedIn(server);
        var user = client.Users.currentUser!;
        var uploaded = 0;
        client.Users.OnProfilePictureUploaded += () => uploaded++;

        client.Users.UploadProfilePicture(Texture.Solid(PublicVariables.MAX_AVATAR_SIZE, PublicVariables.MAX_AVATAR_SIZE, Color.FromHex("#E84393")), user);
        // The encoded bytes are there as soon as the call returns, before a frame has run.
        Assert.NotNull(client.Users.uploadBytes);
        client.RunUntil(() => uploaded == 1, "the confirmed upload");

        Assert.True(user.PictureVersion > 0);
        Assert.False(string.IsNullOrEmpty(user.PictureUrl));
        Assert.Null(client.Users.uploadUser);
        Assert.Null(client.Users.uploadBytes);
        var served = client.Engine.Services.Images.Decode(server.GetBytes(user.PictureUrl!))!;
        // The picture goes up at MAX_AVATAR_SIZE and is served at 128 by 128.
        Assert.Equal((128, 128), (served.Width, served.Height));
    }

    [Fact]
    public void UploadStopsAfterItsStepWhenTheScreenHasGone()
    {
        using var client = SignedIn(server);
        var user = client.Users.currentUser!;
        var version = user.PictureVersion;
        var raised = 0;
        // A named function, because -= must be given the same handler that was added; a second
        // lambda would not match it.
        void Handler() => raised++;
        client.Users.OnProfilePictureUploaded += Handler;

        client.Users.UploadProfilePicture(Texture.Solid(128, 128, Color.FromHex("#00B894")), user);
        Assert.Same(user, client.Users.uploadUser);
        // Taking the only handler away while the upload runs plays the part of the screen that has
        // gone.
        client.Users.OnProfilePictureUploaded -= Handler;
        client.RunUntil(() => client.Users.uploadUser == null, "the upload to stop");
        var frames = 0;
        // Gives a late answer time to arrive before the checks that nothing happened; the counter
        // rises with each check, so the wait ends on the 31st.
        client.RunUntil(() => ++frames > 30, "half a second of frames");

        Assert.Equal(0, raised);
        Assert.Equal(version, user.PictureVersion);
        Assert.Null(client.Users.uploadBytes);
    }

    [Fact]
    public void FailedUploadKeepsTheOldPictureAndEndsTheUpload()
    {
        using var client = SignedIn(server);
        var user = client.Users.currentUser!;
        var version = user.PictureVersion;
        var raised = 0;
        client.Users.OnProfilePictureUploaded += () => raised++;
        // The same id with a token the server does not accept. It is a separate object, so the
        // checks can look at the user given to the upload and at the signed-in one.
        var signedIn = new User { ID = user.ID, Token = "ongeldig" };

        client.Users.UploadProfilePicture(Texture.Solid(128, 128, Color.FromHex("#00B894")), signedIn);
        client.RunUntilMessageBox();

        Assert.Null(client.Users.uploadUser);
        Assert.Null(client.Users.uploadBytes);
        Assert.Equal(0, raised);
        Assert.Equal(version, user.PictureVersion);
        Assert.Null(signedIn.PictureUrl);
    }

    [Fact]
    public void PlayerWithoutPictureShowsTheDefaultWithoutARequest()
    {
        using var client = SignedIn(server);
        var icon = NewIcon(client);
        // Another picture goes in first, so that finding the default afterwards proves the call
        // put it back.
        icon.SetProfilePicture(Texture.Solid(4, 4, Color.FromHex("#000000")));

        // Version 0 means no picture and wins over the address that is given; the default is in
        // place when the call returns, without a frame.
        client.Users.DownloadProfilePicture(new User { PictureVersion = 0, PictureUrl = server.BaseAddress + "media/avatars/1.jpg" }, icon);
        Assert.Same(icon.defaultPicture, icon.picture);
        // GetFiles throws on a missing folder, so its existence is checked first; either way no
        // cached picture may be there.
        Assert.False(Directory.Exists(CacheFolder(client)) && Directory.GetFiles(CacheFolder(client), PictureCache.FILE_PREFIX + "*").Length > 0);
    }

    [Fact]
    public void DownloadedPictureIsShownAndCachedUnderOneFileName()
    {
        using var client = SignedIn(server);
        var user = WithUploadedPicture(client, "#2E86DE");

        var icon = NewIcon(client);
        client.Users.DownloadProfilePicture(user, icon);
        client.RunUntil(() => icon.picture != icon.defaultPicture, "the downloaded picture");

        Assert.Equal((128, 128), (icon.picture!.Width, icon.picture.Height));
        var cached = PictureCache.PathFor(CacheFolder(client), user.PictureUrl!);
        Assert.True(File.Exists(cached));
        // The cache holds the bytes as they were served, not a picture encoded again.
        Assert.Equal(server.GetBytes(user.PictureUrl!), File.ReadAllBytes(cached));
    }

    [Fact]
    public void CachedPictureIsReadFromTheFileNotTheNetwork()
    {
        using var client = SignedIn(server);

        // Nothing is served at this address, so only the cache can answer.
        var url = server.BaseAddress + "media/nergens/" + Guid.NewGuid().ToString("N") + ".jpg";
        var jpeg = client.Engine.Services.Images.EncodeJpeg(Texture.Solid(128, 128, Color.FromHex("#FDCB6E")), 75);
        PictureCache.Write(PictureCache.PathFor(CacheFolder(client), url), jpeg);

        var first = NewIcon(client);
        var second = NewIcon(client);
        client.Users.DownloadProfilePicture(new User { PictureVersion = 3, PictureUrl = url }, first);
        // A null version is not treated as 0: the picture is still looked up by its address.
        client.Users.DownloadProfilePicture(new User { PictureVersion = null, PictureUrl = url }, second);
        client.RunUntil(() => first.picture != first.defaultPicture && second.picture != second.defaultPicture, "both cached pictures");
        Assert.Equal(128, second.picture!.Width);
    }

    [Fact]
    public void ManyItemsAskingForOnePictureAtOnceShareOneDownloadAndOneTexture()
    {
        using var client = SignedIn(server);
        var user = WithUploadedPicture(client, "#6C5CE7");

        // A list of games against one opponent asks for the same picture from every row before any answer arrives; a row
        // reused for someone without a picture before it lands keeps the default.
        var icons = Enumerable.Range(0, 40).Select(_ => NewIcon(client)).ToList();
        foreach (var icon in icons)
        {
            client.Users.DownloadProfilePicture(user, icon);
        }
        // The first icon asks a second time, and the last is handed to a player without a picture
        // while its request is still open.
        client.Users.DownloadProfilePicture(user, icons[0]);
        client.Users.DownloadProfilePicture(new User { PictureVersion = 0 }, icons[^1]);
        // Read before a frame has run: of the 42 calls 41 ask for this picture, yet one download
        // is counted.
        Assert.Equal(1, client.Users.pictureDownloadsRunning);
        // The last icon is left out: 39 icons must change, and the fortieth must keep its default.
        client.RunUntil(() => icons.Take(icons.Count - 1).All(i => i.picture != i.defaultPicture), "every row's picture");

        var shared = icons[0].picture!;
        Assert.Equal((128, 128), (shared.Width, shared.Height));
        Assert.All(icons.Take(icons.Count - 1), i => Assert.Same(shared, i.picture));
        Assert.Same(icons[^1].defaultPicture, icons[^1].picture);
        Assert.Equal(0, client.Users.pictureDownloadsRunning);

        // Once it has landed, a later row takes the shown picture without another download.
        var later = NewIcon(client);
        client.Users.DownloadProfilePicture(user, later);
        // Checked without running a frame, so the texture is set within the call.
        Assert.Same(shared, later.picture);
        Assert.Equal(0, client.Users.pictureDownloadsRunning);
    }

    [Fact]
    public void APictureArrivingAfterTheItemMovedToAnotherPlayerIsNotShown()
    {
        using var client = SignedIn(server);
        var url = server.BaseAddress + "media/nergens/" + Guid.NewGuid().ToString("N") + ".jpg";
        var jpeg = client.Engine.Services.Images.EncodeJpeg(Texture.Solid(128, 128, Color.FromHex("#FDCB6E")), 75);
        PictureCache.Write(PictureCache.PathFor(CacheFolder(client), url), jpeg);
        var icon = NewIcon(client);

        // The row is reused for a player without a picture while the first player's picture is still being read.
        client.Users.DownloadProfilePicture(new User { PictureVersion = 2, PictureUrl = url }, icon);
        // No frame runs between the two calls, so the first read cannot have landed yet; its
        // result must be dropped when it does.
        client.Users.DownloadProfilePicture(new User { PictureVersion = 0 }, icon);
        var frames = 0;
        // Something that must not happen gives nothing to wait for, so the read gets a fixed
        // number of frames to land.
        client.RunUntil(() => ++frames > 60, "a second of frames");

        Assert.Same(icon.defaultPicture, icon.picture);
    }

    /// <summary>
    /// The bytes are put in the cache as they stand; the last case is an empty file, which must be
    /// handled like a damaged one.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00 })]
    [InlineData(new byte[0])]
    public void APictureThatDoesNotDecodeShowsTheDefaultAndLeavesTheCache(byte[] bytes)
    {
        using var client = SignedIn(server);
        var url = server.BaseAddress + "media/nergens/" + Guid.NewGuid().ToString("N") + ".jpg";
        var cached = PictureCache.PathFor(CacheFolder(client), url);
        PictureCache.Write(cached, bytes);
        var icon = NewIcon(client);
        // Without another picture to start from, the wait below could end before the file has been
        // read.
        icon.SetProfilePicture(Texture.Solid(4, 4, Color.FromHex("#000000")));

        client.Users.DownloadProfilePicture(new User { PictureVersion = 1, PictureUrl = url }, icon);
        client.RunUntil(() => icon.picture == icon.defaultPicture, "the default picture");

        // The file must go, or the next request for this address would read the same bytes again.
        Assert.False(File.Exists(cached));
    }

    [Fact]
    public void FailedDownloadLeavesThePictureAndCachesNothing()
    {
        using var client = SignedIn(server);
        var url = server.BaseAddress + "media/nergens/" + Guid.NewGuid().ToString("N") + ".jpg";
        var icon = NewIcon(client);
        var shown = Texture.Solid(4, 4, Color.FromHex("#000000"));
        // Unlike a picture that does not decode, a failed download must not bring the default
        // back, so the icon starts with a picture that can be told from it.
        icon.SetProfilePicture(shown);

        client.Users.DownloadProfilePicture(new User { PictureVersion = 1, PictureUrl = url }, icon);
        var frames = 0;
        client.RunUntil(() => ++frames > 60, "a second of frames");
        Assert.Same(shown, icon.picture);
        Assert.False(File.Exists(PictureCache.PathFor(CacheFolder(client), url)));
        // A failed download stays silent, whereas a failed upload opens a message box.
        Assert.Null(client.MessageBoxes.Top);
    }
}
