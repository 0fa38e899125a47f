using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Builds the screen canvas the framework looks up: safe area, views container, top bar, popups, overlays and the pool parking place.</summary>
public static class ScreenLayout
{
    /// <summary>"CanvasSafeArea", child of the canvas.</summary>
    public const string SAFE_AREA = "CanvasSafeArea";

    /// <summary>"ViewsContainer", child of the safe area.</summary>
    public const string VIEWS_CONTAINER = "ViewsContainer";

    /// <summary>"TopBarItem", child of the safe area.</summary>
    public const string TOP_BAR = "TopBarItem";

    /// <summary>"LoaderItem", child of the safe area.</summary>
    public const string LOADER_ITEM = "LoaderItem";

    /// <summary>"ExperienceEarnedItem", child of the safe area.</summary>
    public const string EXPERIENCE_EARNED_ITEM = "ExperienceEarnedItem";

    /// <summary>"PopupsContainer", child of the canvas.</summary>
    public const string POPUPS_CONTAINER = "PopupsContainer";

    /// <summary>"LoadingOverlay", child of the canvas.</summary>
    public const string LOADING_OVERLAY = "LoadingOverlay";

    /// <summary>"FadeOverlay", child of the canvas.</summary>
    public const string FADE_OVERLAY = "FadeOverlay";

    /// <summary>"PoolableResourcesHolder", child of the canvas.</summary>
    public const string POOLABLE_RESOURCES_HOLDER = "PoolableResourcesHolder";

    /// <summary>"Overlay": the full-screen layer of the popups container and of the loading indicator.</summary>
    public const string OVERLAY = "Overlay";

    /// <summary>"Spinner": the turning part of the loading indicator and the loader.</summary>
    public const string SPINNER = "Spinner";

    /// <summary>"Background": the full-screen gradient behind everything.</summary>
    public const string BACKGROUND = "Background";

    /// <summary>Builds "Canvas" under the engine's scene root and returns it; views are added under the views container before the views manager's Init.</summary>
    public static Node Build(GameEngine engine)
    {
        var canvas = new Node(ViewsManager.CANVAS_PATH);
        canvas.RectTransform.Stretch();
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = FrameworkStyle.REFERENCE_RESOLUTION;
            s.MatchWidthOrHeight = 1;
        });
        canvas.AddComponent<CanvasGroup>();

        var background = Ui.Stretched(BACKGROUND);
        background.AddComponent<Image>(i =>
        {
            i.Texture = Ui.BackgroundGradient();
            i.RaycastTarget = false;
        });
        canvas.Add(background);

        var safeArea = Ui.Stretched(SAFE_AREA);
        var container = Ui.Stretched(VIEWS_CONTAINER);
        container.AddComponent<ViewsContainer>();
        safeArea.Add(container);
        safeArea.Add(TopBarItem.BuildLayout());
        safeArea.Add(BuildLoaderItem());
        canvas.Add(safeArea);
        safeArea.AddComponent<CanvasSafeAreaFitter>(f =>
        {
            f._canvasScaler = scaler;
            f._widestReferenceResolution = FrameworkStyle.WIDEST_REFERENCE_RESOLUTION;
            f._narrowestReferenceResolution = FrameworkStyle.NARROWEST_REFERENCE_RESOLUTION;
            f._fullScreenSizeChildren = [];
        });

        canvas.Add(BuildPopupsContainer());
        canvas.Add(BuildLoadingOverlay());
        canvas.Add(BuildFadeOverlay());
        canvas.Add(Ui.Stretched(POOLABLE_RESOURCES_HOLDER));
        canvas.SetParent(engine.Scene);
        return canvas;
    }

    /// <summary>Registers the framework's templates (the alert and the confirm popup) with the engine's resources.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        engine.Services.Resources.Register(ResourcePaths.ALERT_POPUP, PopupLayout.BuildAlertPopup);
        engine.Services.Resources.Register(ResourcePaths.CONFIRM_POPUP, PopupLayout.BuildConfirmPopup);
    }

    private static Node BuildPopupsContainer()
    {
        var container = Ui.Stretched(POPUPS_CONTAINER);
        var overlay = Ui.Stretched(OVERLAY);
        Ui.AddImage(overlay, FrameworkStyle.OVERLAY);
        overlay.AddComponent<Button>(b => b.Transition = Transition.None);
        overlay.AddComponent<PopupOverlay>();
        overlay.SetActive(false);
        container.Add(overlay);
        return container;
    }

    private static Node BuildLoadingOverlay()
    {
        var root = Ui.Stretched(LOADING_OVERLAY);
        root.AddComponent<LoadingOverlay>();
        var overlay = Ui.Stretched(OVERLAY);
        Ui.AddImage(overlay, FrameworkStyle.LOADING_OVERLAY);
        overlay.SetActive(false);
        root.Add(overlay);
        var spinner = Ui.Placed(SPINNER, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(160, 160));
        spinner.Add(Ui.SpinnerChild(FrameworkStyle.PRIMARY));
        spinner.SetActive(false);
        root.Add(spinner);
        return root;
    }

    private static Node BuildFadeOverlay()
    {
        var fade = Ui.Stretched(FADE_OVERLAY);
        Ui.AddImage(fade, FrameworkStyle.BACKGROUND_TOP.WithAlpha(0), raycastTarget: false);
        fade.AddComponent<FadeOverlay>(f =>
        {
            f._visibleColor = FrameworkStyle.BACKGROUND_TOP;
            f._invisibleColor = FrameworkStyle.BACKGROUND_TOP.WithAlpha(0);
        });
        fade.SetActive(false);
        return fade;
    }

    private static Node BuildLoaderItem()
    {
        var loader = Ui.Placed(LOADER_ITEM, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(120, 120));
        loader.AddComponent<LoaderItem>();
        var spinner = Ui.Stretched(SPINNER);
        spinner.Add(Ui.SpinnerChild(FrameworkStyle.LIGHT_TEXT));
        loader.Add(spinner);
        loader.SetActive(false);
        return loader;
    }
}
