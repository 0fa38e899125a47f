using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class ExperienceEarnedItem
{
    /// <summary>"Overlay": the darkening full-screen layer.</summary>
    public const string OVERLAY = "Overlay";

    /// <summary>"ContentPanel": the card that scales in.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>The progress bar area.</summary>
    public const string INNER_PANEL = "ContentPanel/LevelPanel/InnerPanel";

    /// <summary>"ProgressFill", child of the bar area.</summary>
    public const string PROGRESS_FILL = "ProgressFill";

    /// <summary>"LevelText", child of the bar area.</summary>
    public const string LEVEL_TEXT = "LevelText";

    /// <summary>The "progress/required" text under the bar.</summary>
    public const string EXPERIENCE_TEXT = "ContentPanel/LevelPanel/ExperienceText";

    /// <summary>The panel that announces a new level.</summary>
    public const string LEVEL_UP_PANEL = "ContentPanel/LevelUpPanel";

    /// <summary>"ParticleSystemLevelUp", the confetti of the level-up panel.</summary>
    public const string PARTICLES = "ParticleSystemLevelUp";

    private static readonly Vector2 _CARD_SIZE = new(900, 460);

    /// <summary>Builds the item as it sits under the safe area: everything hidden until <see cref="Open"/>.</summary>
    public static Node BuildLayout()
    {
        var root = Ui.Stretched(ScreenLayout.EXPERIENCE_EARNED_ITEM);
        var overlay = Ui.Stretched(OVERLAY);
        Ui.AddImage(overlay, FrameworkStyle.OVERLAY);
        root.Add(overlay);

        var content = Ui.Placed(CONTENT_PANEL, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, _CARD_SIZE);
        var shadow = Ui.Stretched("Shadow", -4, 8, -4, -16);
        Ui.AddImage(shadow, FrameworkStyle.SHADOW, FrameworkStyle.CARD_RADIUS + 4, raycastTarget: false);
        content.Add(shadow);
        var card = Ui.Stretched("Card");
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        content.Add(card);

        var title = Ui.Placed("TitleText", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(800, 80));
        Ui.AddText(title, AccountTexts.EXPERIENCE_EARNED_TITLE, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true);
        content.Add(title);
        content.Add(BuildLevelPanel());
        content.Add(BuildLevelUpPanel());
        root.Add(content);

        // Hidden from the first frame, not only once the client starts: until then the card would show over the start screen.
        overlay.SetActive(false);
        content.SetActive(false);
        root.AddComponent<ExperienceEarnedItem>();
        return root;
    }

    private static Node BuildLevelPanel()
    {
        var panel = Ui.Placed("LevelPanel", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(780, 200));
        var bar = Ui.Placed("InnerPanel", new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(780, 96));
        Ui.AddImage(bar, FrameworkStyle.CARD_TINT, 48, raycastTarget: false);
        var fill = new Node(PROGRESS_FILL);
        fill.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        Ui.AddImage(fill, FrameworkStyle.PRIMARY, 48, raycastTarget: false);
        bar.Add(fill);
        bar.Add(Ui.TextChild(LevelItemTopBar.LEVEL_TEXT_PREFIX + 1, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, heavy: true, name: LEVEL_TEXT));
        panel.Add(bar);

        var experience = Ui.Placed("ExperienceText", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(780, 64));
        Ui.AddText(experience, "0/2000", FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT);
        panel.Add(experience);
        return panel;
    }

    private static Node BuildLevelUpPanel()
    {
        // The announcement sits across the card's top edge, so it reads as a ribbon over the card.
        var panel = Ui.Placed("LevelUpPanel", new Vector2(0.5f, 0), new Vector2(0.5f), Vector2.Zero, new Vector2(620, 120));
        Ui.AddImage(panel, FrameworkStyle.PRIMARY, 60, raycastTarget: false);
        panel.Add(Ui.TextChild(AccountTexts.NEW_LEVEL, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true));
        var particles = Ui.Placed(PARTICLES, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 8));
        particles.AddComponent<ConfettiEffect>(c => c.RaycastTarget = false);
        panel.Add(particles);
        return panel;
    }
}
