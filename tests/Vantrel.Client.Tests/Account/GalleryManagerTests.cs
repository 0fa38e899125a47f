/*
 * Checks how GalleryManager passes pictures and videos to its listeners, and how PermissionManager
 * reports its answers. The harness supplies a game whose picker returns the path a test has
 * scripted, and the listeners collect what arrives in _gallery and _camera. A null entry means
 * that an answer came without a picture, which differs from an empty list, where no answer came at
 * all. Decoded pictures need game time to arrive, so those tests run the game before they assert.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Tests.AccountScreens;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.Client.Tests.Account;

public sealed class GalleryManagerTests : IDisposable
{
    private readonly AccountScreensHarness _game = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-gallery-").FullName;
    private readonly List<Texture?> _gallery = [];
    private readonly List<Texture?> _camera = [];

    /// <summary>
    /// Field initialisers run before this body, so the harness already exists when the managers are
    /// first used.
    /// </summary>
    public GalleryManagerTests()
    {
        GalleryManager.Instance.OnGalleryImageReceived += _gallery.Add;
        GalleryManager.Instance.OnCameraImageReceived += _camera.Add;
    }

    /// <summary>
    /// The game goes first and the folder after it, so the picture files outlive the game that
    /// reads them.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The cast throws if the harness is ever given another kind of picker, which makes such a
    /// change show up at once.
    /// </summary>
    private ScriptedPicturePicker Picker => (ScriptedPicturePicker)_game.Engine.Services.Pictures;

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// The sample is stored 40 wide and 20 high and must arrive 20 wide and 40 high. A square
    /// picture could not show that it was turned.
    /// </summary>
    [Fact]
    public void AChosenPictureReachesTheGalleryListenersUpright()
    {
        Picker.NextPicture = Write("foto.png", PictureSamples.Png(PictureSamples.Halves(40, 20, Color.FromHex("#E74C3C"), Color.FromHex("#2E86DE")), 6));

        GalleryManager.Instance.GetPictureFromStorage();
        _game.RunUntil(() => _gallery.Count == 1, "the picture");

        Assert.Equal((20, 40), (_gallery[0]!.Width, _gallery[0]!.Height));
        Assert.Empty(_camera);
        Assert.Empty(_game.MessageBoxes.Open);
        Assert.Equal(1, Picker.Requests);
    }

    /// <summary>
    /// The null arrives within the call itself, so the game does not have to run before the assert.
    /// </summary>
    [Fact]
    public void ACancelledChoiceTellsTheListenersNothingArrivedWithoutAMessage()
    {
        Picker.NextPicture = null;

        GalleryManager.Instance.GetPictureFromStorage();

        Assert.Equal([null], _gallery);
        Assert.Empty(_game.MessageBoxes.Open);
    }

    /// <summary>
    /// The name ends in .jpg but the bytes are plain text, so the content decides. Listeners still
    /// get their null, which tells a waiting screen that the request is over.
    /// </summary>
    [Fact]
    public void AFileThatIsNoPictureShowsItsMessageAndGivesNothing()
    {
        Picker.NextPicture = Write("vakantie.jpg", "geen foto"u8.ToArray());

        GalleryManager.Instance.GetPictureFromStorage();
        _game.RunUntil(() => _gallery.Count == 1, "the answer");

        Assert.Equal([null], _gallery);
        Assert.Equal((PictureTexts.NOT_A_PICTURE_TITLE, PictureTexts.NOT_A_PICTURE_TEXT), (_game.MessageBoxes.Top!.Title, _game.MessageBoxes.Top.Message));
    }

    [Fact]
    public void AnAnswerWithoutListenersIsDropped()
    {
        // Delegates with the same target and method are equal, so this removes the handler added
        // in the constructor although the expression creates a new delegate.
        GalleryManager.Instance.OnGalleryImageReceived -= _gallery.Add;
        var path = Write("vakantie.jpg", "geen foto"u8.ToArray());

        GalleryManager.Instance.HandleImageGalleryPathReceived(path);
        // There is no event to wait for, so the game runs briefly to give a late answer or message
        // the chance to appear. With a listener this same file content would open a message box.
        _game.Run(0.2);

        Assert.Empty(_gallery);
        Assert.Empty(_game.MessageBoxes.Open);
    }

    /// <summary>
    /// Three answers are expected in order: the decoded picture, null for the empty data, and null
    /// for the request to a camera that the desktop lacks. The gallery list must stay empty
    /// throughout.
    /// </summary>
    [Fact]
    public void CameraDataGoesToTheCameraListenersAndTheDesktopHasNoCamera()
    {
        GalleryManager.Instance.HandleImageEncodedReceived(Convert.ToBase64String(PictureSamples.Jpeg(Texture.Solid(16, 16, Color.White))));
        _game.RunUntil(() => _camera.Count == 1, "the camera picture");
        GalleryManager.Instance.HandleImageEncodedReceived("");
        GalleryManager.Instance.GetPictureFromCamera();

        Assert.Equal(16, _camera[0]!.Width);
        Assert.Equal([null, null], _camera.Skip(1));
        Assert.Empty(_gallery);
        Assert.False(GalleryManager.Instance.hasCamera);
    }

    [Fact]
    public void VideoPathsArePassedOnOnlyToListeners()
    {
        // Nobody listens yet, so this path is lost and not kept for later. The list below
        // therefore holds just one path, followed by the null from GetVideoFromStorage.
        GalleryManager.Instance.HandleVideoPathReceived("/tmp/film.mp4");
        var videos = new List<string?>();
        GalleryManager.Instance.OnGalleryVideoReceived += videos.Add;
        GalleryManager.Instance.HandleVideoGalleryPathReceived("/tmp/film.mp4");
        GalleryManager.Instance.GetVideoFromStorage();

        Assert.Equal(["/tmp/film.mp4", null], videos);
    }

    /// <summary>
    /// The permission is already held before the request, yet asking still raises the event once,
    /// so a caller can wait for it in either case.
    /// </summary>
    [Theory]
    [InlineData(Permission.Gallery, "android.permission.WRITE_EXTERNAL_STORAGE")]
    [InlineData(Permission.Camera, "android.permission.CAMERA")]
    [InlineData(Permission.Location, "android.permission.ACCESS_FINE_LOCATION")]
    public void TheDesktopGrantsEveryPermissionWhenAsked(Permission permission, string text)
    {
        var answers = new List<bool>();
        PermissionManager.Instance.OnPermissionChanged += answers.Add;

        Assert.True(PermissionManager.Instance.HasPermission(permission));
        PermissionManager.Instance.RequestPermission(permission);

        Assert.Equal([true], answers);
        Assert.Equal(text, PermissionManager.GetPermissionString(permission));
    }

    /// <summary>
    /// C# lets any number be cast to an enum, so the method itself has to refuse a value without a
    /// name.
    /// </summary>
    [Fact]
    public void AnUnknownPermissionHasNoName() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PermissionManager.GetPermissionString((Permission)7));

    /// <summary>
    /// The handler takes the permission's text and not the enum value, so the test gets it from
    /// GetPermissionString.
    /// </summary>
    [Fact]
    public void ARefusalIsReportedAsFalse()
    {
        var answers = new List<bool>();
        PermissionManager.Instance.OnPermissionChanged += answers.Add;

        PermissionManager.Instance.HandlePermissionDenied(PermissionManager.GetPermissionString(Permission.Gallery));

        Assert.Equal([false], answers);
    }
}
