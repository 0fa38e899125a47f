using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Shows one view at a time, keeps the back destinations, answers the back key and locks input while the client waits.</summary>
public sealed partial class ViewsManager : Singleton<ViewsManager>
{
    /// <summary>Path of the screen canvas from the scene root.</summary>
    public const string CANVAS_PATH = "Canvas";

    private Dictionary<string, View> _views = new(StringComparer.Ordinal);
    private View? _currentView;
    private View? _lastView;
    private Dictionary<string, string> _backViews = new(StringComparer.Ordinal);
    private List<string> _visitedBackViewNames = [];
    private Dictionary<CanvasGroup, bool> _canvasGroupStates = [];
    private CanvasGroup? _mainCanvasGroup;
    private Node? _viewsContainer;
    private LoadingOverlay? _loadingOverlay;
    private FadeOverlay? _fadeOverlay;
    private TopBarItem? _topbarItem;
    private LoaderItem? _loaderItem;
    private IInitializableItem? _experienceEarnedItem;
    private readonly List<Action> _backKeyTakers = [];

    /// <summary>The social sign-in the player chose last.</summary>
    public SocialLoginOption LastSocialLoginOption { get; set; }

    /// <summary>The view being shown or about to be shown; null before the first <see cref="ShowView"/>.</summary>
    public View? currentView => _currentView;

    /// <summary>The view that was current before the last <see cref="ShowView"/>.</summary>
    public View? lastView => _lastView;

    /// <summary>The shared fade overlay.</summary>
    public FadeOverlay? fadeOverlay => _fadeOverlay;

    /// <summary>The top bar.</summary>
    public TopBarItem? topBarItem => _topbarItem;

    /// <summary>The loading indicator.</summary>
    public LoadingOverlay? loadingOverlay => _loadingOverlay;

    /// <summary>The spinner widget under the safe area.</summary>
    public LoaderItem? loaderItem => _loaderItem;

    /// <summary>The earned-experience panel, when the layout has one.</summary>
    public IInitializableItem? experienceEarnedItem => _experienceEarnedItem;

    /// <summary>The views container object.</summary>
    public Node? viewsContainer => _viewsContainer;

    /// <summary>The back history: views left with the back key since it was last cleared.</summary>
    public IReadOnlyList<string> visitedBackViewNames => _visitedBackViewNames;

    /// <summary>Records the canvas groups, fits the safe area, registers the views and initialises the overlays and the top bar.</summary>
    public void Init()
    {
        _views = new Dictionary<string, View>(StringComparer.Ordinal);
        _backViews = new Dictionary<string, string>(StringComparer.Ordinal);
        _visitedBackViewNames = [];
        _currentView = null;
        _lastView = null;
        _pendingPrepare = null;
        ClientContext.Instance.CurrentViewName = null;

        var canvas = Engine.Find(CANVAS_PATH) ?? throw new InvalidOperationException("The scene has no \"Canvas\".");
        var groups = new List<CanvasGroup>();
        canvas.GetComponentsInChildren(groups, includeInactive: true);
        _canvasGroupStates = groups.ToDictionary(g => g, g => g.Interactable);
        _mainCanvasGroup = canvas.GetComponent<CanvasGroup>();

        canvas.Find(ScreenLayout.SAFE_AREA)?.GetComponent<CanvasSafeAreaFitter>()?.FitSafeArea();
        _viewsContainer = canvas.Find(ScreenLayout.SAFE_AREA + "/" + ScreenLayout.VIEWS_CONTAINER);
        _viewsContainer?.GetComponent<ViewsContainer>()?.RegisterViews();

        _loadingOverlay = canvas.Find(ScreenLayout.LOADING_OVERLAY)?.GetComponent<LoadingOverlay>();
        _loadingOverlay?.Init();
        _fadeOverlay = canvas.Find(ScreenLayout.FADE_OVERLAY)?.GetComponent<FadeOverlay>();
        _fadeOverlay?.Init();
        _topbarItem = canvas.Find(ScreenLayout.SAFE_AREA + "/" + ScreenLayout.TOP_BAR)?.GetComponent<TopBarItem>();
        _topbarItem?.Init();
        _loaderItem = canvas.Find(ScreenLayout.SAFE_AREA + "/" + ScreenLayout.LOADER_ITEM)?.GetComponent<LoaderItem>();
        _loaderItem?.Init();
        _experienceEarnedItem = canvas.Find(ScreenLayout.SAFE_AREA + "/" + ScreenLayout.EXPERIENCE_EARNED_ITEM)?.GetComponent<IInitializableItem>();
        _experienceEarnedItem?.Init();
    }

    /// <summary>Registers a view under a name unless the name is taken, and follows its completion events.</summary>
    public void RegisterView(string viewName, View view)
    {
        if (!_views.TryAdd(viewName, view))
        {
            return;
        }

        view.OnHideCompleted += () => _HandleViewHideCompleted(view);
        view.OnPrepareForShowCompleted += () => _HandleViewPrepareForShowCompleted(view);
        view.OnShowCompleted += () => _HandleViewShowCompleted(view);
    }

    /// <summary>Lets a layer drawn over the screens (a sheet of its own canvas) answer the back key instead of the screens, even while their input is locked, until <see cref="ReleaseBackKey"/>; the layer taken last answers.</summary>
    public void TakeBackKey(Action onBack) => _backKeyTakers.Add(onBack);

    /// <summary>Gives the back key back to the screens (or the layer below).</summary>
    public void ReleaseBackKey(Action onBack) => _backKeyTakers.Remove(onBack);

    /// <summary>The view registered under the name, or null.</summary>
    public View? GetView(string viewName) => _views.GetValueOrDefault(viewName);

    /// <summary>The registered view of type <typeparamref name="T"/>, or null.</summary>
    public T? GetView<T>()
        where T : View => _views.Values.OfType<T>().FirstOrDefault();

    /// <inheritdoc/>
    protected override void Update()
    {
        _RememberFocusedField();

        // The backend reports the back key's release once per frame; a sheet over the screens answers it first.
        if (Engine.Events.BackPressedThisFrame)
        {
            if (_backKeyTakers.Count > 0)
            {
                _backKeyTakers[^1]();
            }
            else
            {
                GoBack();
            }
        }
    }
}
