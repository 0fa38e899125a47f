using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>The client's state of one engine: the server and web addresses, its HTTP clients, what the framework reads from the feature managers, the push application ID, the active language table and the pictures the client draws itself. Many clients run side by side in one process, each with its own.</summary>
public sealed partial class ClientContext : Singleton<ClientContext>
{
    private readonly Dictionary<string, Texture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Texture>> _picturesDrawing = new(StringComparer.Ordinal);
    private string _hostUrl = DEFAULT_HOST_URL;
    private ClientHttp? _http;

    /// <summary>The server address a client uses until it is told another.</summary>
    public const string DEFAULT_HOST_URL = "http://127.0.0.1:5080/";

    /// <summary>Base address of the game server, always ending in "/"; request paths are appended directly.</summary>
    public string HostUrl
    {
        get => _hostUrl;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);

            // Paths are appended without a separator, so the base must end in one.
            _hostUrl = value.EndsWith('/') ? value : value + "/";
        }
    }

    /// <summary>This client's HTTP clients, made on first use; a transfer on another thread takes them along from the main thread.</summary>
    public ClientHttp Http => _http ??= new ClientHttp();

    /// <summary>The name of the view being shown or about to be shown, as the views manager last set it; null before the first.</summary>
    public string? CurrentViewName { get; set; }

    /// <summary>The web and store pages the client links to.</summary>
    public ClientUrls Urls { get; set; } = new();

    /// <summary>The signed-in player as the framework sees it; signed out until the session manager starts.</summary>
    public IPlayerSession Session { get; set; } = SignedOut.Instance;

    /// <summary>The selected game as the framework sees it; none until the rooms manager starts.</summary>
    public IRoomSelection RoomSelection { get; set; } = SignedOut.Instance;

    /// <summary>The version check the start-up error screen's retry runs; nothing until the start-up manager starts.</summary>
    public IVersionCheck VersionCheck { get; set; } = SignedOut.Instance;

    /// <summary>The application ID the push service is initialised with.</summary>
    public string PushApplicationId { get; set; } = "vantrel-desktop";

    /// <summary>The texts of the active language, or null while none is active.</summary>
    public IReadOnlyDictionary<string, string>? LanguageTable { get; set; }

    /// <summary>Raised when the app icon's badge number changes.</summary>
    public event Action<int>? BadgeIconChanged;

    /// <summary>The number last set on the app icon's badge.</summary>
    public int BadgeIcon { get; private set; }

    /// <summary>Sets the app icon's badge number; the same number again changes nothing.</summary>
    public void SetBadgeIcon(int count)
    {
        if (BadgeIcon == count)
        {
            return;
        }

        BadgeIcon = count;
        BadgeIconChanged?.Invoke(count);
    }

    /// <summary>The picture drawn by <paramref name="draw"/> under <paramref name="key"/>, drawn once per engine (see <see cref="Picture"/>); drawn afresh when no engine is running.</summary>
    public static Texture CachedPicture(string key, Func<Texture> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        return GameEngine.Current == null ? draw() : Instance.Picture(key, draw);
    }

    /// <summary>The context of <paramref name="engine"/>, created on first use; for code that must keep it beyond the current frame (a transfer on another thread).</summary>
    public static ClientContext Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var found = engine.Scene.GetComponentInChildren<ClientContext>(includeInactive: true);
        if (found != null)
        {
            return found;
        }

        var node = new Node(nameof(ClientContext));
        node.SetParent(engine.Scene);
        return node.AddComponent<ClientContext>();
    }

    /// <summary>The picture drawn by <paramref name="draw"/> under <paramref name="key"/>, drawn once per engine and then shared by every node that shows it.</summary>
    public Texture Picture(string key, Func<Texture> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (!_pictures.TryGetValue(key, out var picture))
        {
            picture = _picturesDrawing.Remove(key, out var drawing) ? drawing.GetAwaiter().GetResult() : draw();
            _pictures[key] = picture;
        }

        return picture;
    }

    /// <summary>Starts drawing the picture under <paramref name="key"/> on a worker thread, unless it is drawn or being drawn, so that <see cref="Picture"/> finds it ready (or waits only for the rest); <paramref name="draw"/> must touch nothing but the pixels it makes.</summary>
    public void PreparePicture(string key, Func<Texture> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (!_pictures.ContainsKey(key) && !_picturesDrawing.ContainsKey(key))
        {
            _picturesDrawing[key] = Task.Run(draw);
        }
    }

    /// <summary>Closes this client's connections with its scene.</summary>
    protected override void OnDestroy()
    {
        _http?.Dispose();
        _http = null;
    }
}
