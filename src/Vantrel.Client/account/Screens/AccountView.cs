using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>Base of the screens before the main menu: shown with a fade and a short slide, input unlocked when that ends, form fields that submit on Enter.</summary>
public abstract partial class AccountView : AnimatedView
{
    /// <summary>Seconds the show animation lasts.</summary>
    public const float SHOW_ANIMATION_DURATION = 0.25f;

    /// <summary>Units the screen slides up while it fades in.</summary>
    public const float SHOW_SLIDE_DISTANCE = 24;

    private CanvasGroup? _canvasGroup;
    private InputField? _firstField;

    /// <summary>Activates the view and starts its show animation.</summary>
    public override void Show()
    {
        Node.SetActive(true);
        _StartShowAnimation();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _canvasGroup = Node.GetComponent<CanvasGroup>();
    }

    /// <summary>Fades the screen in while it slides up into place; ignores the game's time scale.</summary>
    protected override void _StartShowAnimation()
    {
        Engine.Tweens.Cancel(Node);
        _ApplyShowProgress(0);
        Engine.Tweens.Value(Node, 0, 1, SHOW_ANIMATION_DURATION)
            .SetEase(Ease.OutQuad)
            .SetIgnoreTimeScale()
            .OnUpdate(_ApplyShowProgress)
            .OnComplete(() =>
            {
                _ApplyShowProgress(1);
                _HandleShowAnimationCompleted();
            });
    }

    /// <summary>Stops a show animation still running and hides at once.</summary>
    protected override void _StartHideAnimation()
    {
        Engine.Tweens.Cancel(Node);
        _ApplyShowProgress(1);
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

    /// <summary>The sign-in and reset checks: an empty field, then the account e-mail pattern; the first failure is shown as a message and false returned.</summary>
    protected static bool _CheckAccountEmail(string email, params string[] otherRequiredFields)
    {
        if (email.Length == 0 || otherRequiredFields.Any(f => f.Length == 0))
        {
            ViewsManager.Instance.ShowMessagePopup(ErrorMessages._EMPTY_FIELD_TITLE, ErrorMessages._EMPTY_FIELD_TEXT);
            return false;
        }

        if (!Utils.ValidateEmail(email))
        {
            ViewsManager.Instance.ShowMessagePopup(ErrorMessages._INVALID_EMAIL_TITLE, ErrorMessages._INVALID_EMAIL_TEXT);
            return false;
        }

        return true;
    }

    /// <summary>Reports the click to analytics; every button handler starts with it.</summary>
    protected static void _SendClick(string clickName) => AnalyticsManager.Instance.SendClickData(clickName);

    /// <summary>Locks input and shows the loading indicator after its delay, with the time-out.</summary>
    protected static void _LockWithLoadingOverlay() => ViewsManager.Instance.DisableInteraction(true, false, false);

    /// <summary>Opens an address in the system browser.</summary>
    protected void _OpenUrl(string url) => Engine.Services.Urls.Open(url);

    /// <summary>The name of the view shown before this one, or "" when there is none.</summary>
    protected static string _LastViewName() => ViewsManager.Instance.lastView?.viewName ?? string.Empty;

    private void _ApplyShowProgress(float value)
    {
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = value;
        }

        var slide = new Vector2(0, SHOW_SLIDE_DISTANCE * (1 - value));
        Node.RectTransform.SetOffsets(slide, slide);
    }
}
