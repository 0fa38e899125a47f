using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>"TVQuizParticipationView": the sign-up as a candidate for the television quiz (name, age, male or female).</summary>
public sealed partial class TVQuizParticipationView : SettingsScreenView
{
    /// <summary>The value sent for the male choice.</summary>
    public const string MALE = "M";

    /// <summary>The value sent for the female choice.</summary>
    public const string FEMALE = "F";

    private InputField? _name;
    private InputField? _age;
    private Toggle? _male;
    private Toggle? _female;
    private ToggleGroup? _group;

    /// <summary>Empties the name and age and switches both choices off.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _name?.Text = string.Empty;
        _age?.Text = string.Empty;

        // The group may have none on only while both are switched off; a choice then holds again.
        _group?.AllowSwitchOff = true;
        _male?.SetIsOnWithoutNotify(false);
        _female?.SetIsOnWithoutNotify(false);
        _group?.AllowSwitchOff = false;
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>With a name, an age and a choice, signs up with input locked; otherwise says that fields are missing.</summary>
    public void HandleConfirmButtonClicked()
    {
        _SendClick(CONFIRM_BUTTON);
        var name = _name?.Text ?? string.Empty;
        var age = _age?.Text ?? string.Empty;
        var sex = _male?.IsOn == true ? MALE : _female?.IsOn == true ? FEMALE : null;
        if (name.Length == 0 || age.Length == 0 || sex == null)
        {
            ViewsManager.Instance.ShowMessagePopup(ErrorMessages._EMPTY_FIELD_TITLE, ErrorMessages._EMPTY_FIELD_TEXT);
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        UserManager.Instance.ApplyForTVQuiz(name, age, sex);
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public void HandleDeclineButtonClicked()
    {
        _SendClick(DECLINE_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _name = _FindInput(NAME_INPUT);
        _age = _FindInput(AGE_INPUT);
        _male = _FindToggle(MALE_TOGGLE);
        _female = _FindToggle(FEMALE_TOGGLE);
        _group = Node.Find(GENDER_PANEL)?.GetComponent<ToggleGroup>();
        _male?.Group = _group;
        _female?.Group = _group;
    }
}
