using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Base of every screen: shown with a fade and a short slide, input unlocked when that ends, form fields that submit on Enter.</summary>
public abstract partial class ScreenView : AnimatedView
{
    private InputField? _firstField;

    /// <summary>The house fade-and-slide; input is unlocked when it ends.</summary>
    protected override void _StartShowAnimation() => _FadeSlideIn(_HandleShowAnimationCompleted);

    /// <summary>Stops a show animation still running and hides at once, so the next screen follows without a pause.</summary>
    protected override void _StartHideAnimation()
    {
        Engine.Tweens.Cancel(Node);
        base._StartHideAnimation();
    }

    /// <summary>Unlocks input and gives the first form field the keyboard focus.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        ViewsManager.Instance.EnableInteraction();
        _firstField?.Focus();
    }

    /// <summary>Finds an input field by path and lets Enter in it run <paramref name="submit"/>; the first field found gets the focus when the view is shown.</summary>
    protected InputField? _FindField(string path, Action submit)
    {
        var field = Node.Find(path)?.GetComponent<InputField>();
        if (field == null)
        {
            return null;
        }

        field.OnSubmit += _ => submit();
        _firstField ??= field;
        return field;
    }

    /// <summary>Reports the click to analytics; every button handler starts with it.</summary>
    protected static void _SendClick(string clickName) => AnalyticsManager.Instance.SendClickData(clickName);

    /// <summary>Reports the click on <paramref name="clickName"/> and opens <paramref name="url"/> in the system browser; without one, the player is told and shown the address to copy.</summary>
    protected void _OpenLink(string clickName, string url)
    {
        _SendClick(clickName);
        LinkOpener.Open(Engine, url);
    }

    /// <summary>The name of the view shown before this one, or "" when there is none.</summary>
    protected static string _LastViewName() => ViewsManager.Instance.lastView?.viewName ?? string.Empty;
}
