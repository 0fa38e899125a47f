using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class LoginOptionsView
{
    /// <summary>"ButtonsPanel": the column of sign-in buttons at the bottom.</summary>
    public const string BUTTONS_PANEL = "ButtonsPanel";

    /// <summary>Node and click name of the Facebook button.</summary>
    public const string LOGIN_FACEBOOK_BUTTON = "LoginFacebookButton";

    /// <summary>Node and click name of the Apple button.</summary>
    public const string LOGIN_APPLE_BUTTON = "LoginAppleButton";

    /// <summary>Node and click name of the registration button.</summary>
    public const string REGISTER_BUTTON = "RegisterButton";

    /// <summary>Node and click name of the e-mail button.</summary>
    public const string LOGIN_MAIL_BUTTON = "LoginMailButton";

    private const float _BUTTONS_TOP = 760;
    private const float _EMBLEM_DISC = 120;


    /// <summary>Builds the screen: a welcome and the sign-in buttons stacked from the bottom.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<LoginOptionsView>(ViewNames.LOGIN_OPTIONS_VIEW);
        root.Add(_Title(AccountTexts.WELCOME_TITLE));
        root.Add(_Paragraph("IntroText", AccountTexts.WELCOME_TEXT, CONTENT_TOP + 160, 200));

        root.Add(_Emblem());

        var buttons = new Node(BUTTONS_PANEL);
        buttons.RectTransform.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        buttons.RectTransform.SetOffsets(new Vector2(FrameworkStyle.MARGIN, -_BUTTONS_TOP), new Vector2(-FrameworkStyle.MARGIN, -FrameworkStyle.MARGIN));
        buttons.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = FrameworkStyle.SPACING;
            g.ChildAlignment = Alignment.LowerCenter;
        });
        var facebook = _PrimaryButton(LOGIN_FACEBOOK_BUTTON, AccountTexts.LOGIN_FACEBOOK, view.HandleLoginFacebookButtonClicked);
        _Recolour(facebook, FrameworkStyle.SOCIAL_NETWORK, FrameworkStyle.LIGHT_TEXT);
        buttons.Add(facebook);
        var apple = _PrimaryButton(LOGIN_APPLE_BUTTON, AccountTexts.LOGIN_APPLE, view.HandleLoginAppleButtonClicked);
        // Apple's sign-in button is black with white by its own rules.
        _Recolour(apple, Color.Black, FrameworkStyle.LIGHT_TEXT);
        buttons.Add(apple);
        buttons.Add(_PrimaryButton(LOGIN_MAIL_BUTTON, AccountTexts.LOGIN_MAIL, view.HandleLoginMailButtonClicked));
        buttons.Add(_Paragraph("NewPlayerText", AccountTexts.NEW_PLAYER, 0, 64, alignment: Alignment.LowerCenter));
        buttons.Add(_SecondaryButton(REGISTER_BUTTON, AccountTexts.REGISTER, view.HandleRegisterButtonClicked));
        root.Add(buttons);
        return root;
    }

    private static Node _Emblem()
    {
        // Three answer letters as on the question screen, the middle one chosen: the quiz at a glance.
        // The band between the welcome and the buttons is at least 200 units high on the widest layout.
        var band = Ui.Stretched("Emblem", 0, CONTENT_TOP + 370, 0, _BUTTONS_TOP + FrameworkStyle.SPACING);
        band.Add(Illustration.Build("Picture", FrameworkStyle.ICON_LEADERBOARDS, bottom: _EMBLEM_DISC * 0.6f));
        var letters = Ui.Placed("Letters", new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2((3 * _EMBLEM_DISC) + (2 * FrameworkStyle.SPACE_L), _EMBLEM_DISC));
        letters.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = FrameworkStyle.SPACE_L);
        foreach (var letter in new[] { "A", "B", "C" })
        {
            var chosen = letter == "B";
            var disc = new Node("Letter" + letter);
            disc.RectTransform.SizeDelta = new Vector2(_EMBLEM_DISC);
            Ui.AddImage(disc, chosen ? FrameworkStyle.PRIMARY : FrameworkStyle.GLASS, _EMBLEM_DISC / 2, raycastTarget: false);
            disc.Add(Ui.TextChild(letter, FrameworkStyle.HEADER_SIZE, chosen ? FrameworkStyle.DARK_TEXT : FrameworkStyle.LIGHT_TEXT, heavy: true));
            letters.Add(disc);
        }

        band.Add(letters);
        return band;
    }

    private static void _Recolour(Node button, Color face, Color label)
    {
        button.GetComponent<Image>()!.Color = face;
        button.Find("Text")!.GetComponent<Text>()!.Color = label;
    }
}
