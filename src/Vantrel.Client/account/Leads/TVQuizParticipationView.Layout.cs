using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

public sealed partial class TVQuizParticipationView
{
    /// <summary>"ContentPanel": the fields and buttons.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>Path of the name field.</summary>
    public const string NAME_INPUT = CONTENT_PANEL + "/NameInput";

    /// <summary>Path of the age field.</summary>
    public const string AGE_INPUT = CONTENT_PANEL + "/AgeInput";

    /// <summary>Path of the gender choice, which holds the toggle group.</summary>
    public const string GENDER_PANEL = CONTENT_PANEL + "/GenderPanel";

    /// <summary>Path of the male choice.</summary>
    public const string MALE_TOGGLE = GENDER_PANEL + "/MaleToggle";

    /// <summary>Path of the female choice.</summary>
    public const string FEMALE_TOGGLE = GENDER_PANEL + "/FemaleToggle";

    /// <summary>Node and click name of the sign-up button.</summary>
    public const string CONFIRM_BUTTON = "ConfirmButton";

    /// <summary>Node and click name of the decline button.</summary>
    public const string DECLINE_BUTTON = "DeclineButton";

    private const float _INTRO_HEIGHT = 140;
    private const float _FIELDS_TOP = BELOW_TITLE + _INTRO_HEIGHT + FrameworkStyle.SPACING;

    /// <summary>Builds the screen: title, introduction, name and age, the two choices, and the sign-up and decline buttons.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<TVQuizParticipationView>(ViewNames.TV_QUIZ_PARTICIPATION_VIEW);
        var content = Ui.Stretched(CONTENT_PANEL);
        root.Add(content);
        content.Add(_Title(LeadsTexts.TV_QUIZ_TITLE));
        content.Add(_Paragraph("IntroText", LeadsTexts.TV_QUIZ_TEXT, BELOW_TITLE, _INTRO_HEIGHT));
        content.Add(_At(_Field("NameInput", LeadsTexts.NAME), _FIELDS_TOP));
        content.Add(_At(_Field("AgeInput", LeadsTexts.AGE), _FIELDS_TOP + FIELD_HEIGHT + FrameworkStyle.SPACING));
        var labelTop = _FIELDS_TOP + (2 * (FIELD_HEIGHT + FrameworkStyle.SPACING)) + 16;
        var label = _Row("GenderLabel", labelTop, 56);
        Ui.AddText(label, LeadsTexts.GENDER, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleLeft, heavy: true);
        content.Add(label);
        var gender = _List("GenderPanel", labelTop + 72, 2);
        gender.AddComponent<ToggleGroup>();
        gender.Add(_ToggleRow("MaleToggle", "\uf222", LeadsTexts.MALE));
        gender.Add(_ToggleRow("FemaleToggle", "\uf221", LeadsTexts.FEMALE));
        content.Add(gender);
        var buttonsTop = labelTop + 72 + (2 * ROW_HEIGHT) + ROW_SPACING + 64;
        content.Add(_At(_PrimaryButton(CONFIRM_BUTTON, LeadsTexts.CONFIRM, view.HandleConfirmButtonClicked), buttonsTop));
        content.Add(_At(_SecondaryButton(DECLINE_BUTTON, LeadsTexts.DECLINE, view.HandleDeclineButtonClicked), buttonsTop + BUTTON_HEIGHT + FrameworkStyle.SPACING));
        return root;
    }
}
