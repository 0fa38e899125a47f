using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;

namespace Vantrel.Client.Account;

/// <summary>The overlay that animates experience earned after a game, with a level-up panel and confetti when a level was reached.</summary>
public sealed partial class ExperienceEarnedItem : Component, IInitializableItem
{
    private const float _SHOW_OR_HIDE_ANIMATION_DURATION = 0.5f;
    private const float _ANIMATION_DELAY = 0.2f;
    private const float _ANIMATION_DURATION = 1.2f;
    private const float _LEVEL_UP_PANEL_ANIMATION_DURATION = 0.5f;
    private const float _CLOSE_DELAY = 2.0f;
    private const float _SECOND_LEVEL_FILL_DELAY = 0.7f;

    private Image? _overlay;
    private Color _overlayColor;
    private Node? _contentPanel;
    private Node? _innerPanel;
    private Node? _progressFill;
    private Text? _levelText;
    private Text? _experienceText;
    private Node? _levelUpPanel;
    private ConfettiEffect? _particleSystemLevelUp;
    private LevelData _startData = new(0);
    private LevelData _endData = new(0);
    private float _delay;
    private View? _owner;
    private bool _running;

    /// <summary>Raised when the overlay has closed at the end of the sequence.</summary>
    public event Action? OnExperienceEarnedAnimationCompleted;

    /// <summary>The level data the bar is drawn against now.</summary>
    public LevelData startData => _startData;

    /// <summary>The level data the sequence ends at.</summary>
    public LevelData endData => _endData;

    /// <summary>Finds the overlay, content, bar, texts and level-up panel, remembers the overlay's colour and hides everything.</summary>
    public void Init()
    {
        _overlay = Node.Find(OVERLAY)?.GetComponent<Image>();
        _overlayColor = _overlay?.Color ?? Color.Clear;
        _contentPanel = Node.Find(CONTENT_PANEL);
        _innerPanel = Node.Find(INNER_PANEL);
        _progressFill = Node.Find(INNER_PANEL + "/" + PROGRESS_FILL);
        _levelText = Node.Find(INNER_PANEL + "/" + LEVEL_TEXT)?.GetComponent<Text>();
        _experienceText = Node.Find(EXPERIENCE_TEXT)?.GetComponent<Text>();
        _levelUpPanel = Node.Find(LEVEL_UP_PANEL);
        _particleSystemLevelUp = Node.Find(LEVEL_UP_PANEL + "/" + PARTICLES)?.GetComponent<ConfettiEffect>();
        _SetVisible(false);
        _levelUpPanel?.SetActive(false);
    }

    /// <summary>Takes the totals before and after the game and the opening delay, and draws the starting progress.</summary>
    public void SetStartingContent(int startXp, int endXp, float delay)
    {
        _startData = new LevelData(startXp);
        _endData = new LevelData(endXp);
        _delay = delay;
        _DrawProgress(_startData.progressAmount);
    }

    /// <summary>True from <see cref="Open"/> until the sequence has closed or was cancelled.</summary>
    public bool running => _running;

    /// <summary>Opens the overlay after the delay and runs the whole sequence for the screen shown now; it closes itself and raises <see cref="OnExperienceEarnedAnimationCompleted"/>, or stops unseen once another screen is shown.</summary>
    public void Open()
    {
        _owner = ViewsManager.Exists ? ViewsManager.Instance.currentView : null;
        _running = true;
        _SetVisible(false);
        _levelUpPanel?.SetActive(false);
        _ApplyOpenness(0);
        Engine.Tweens.Value(Node, 0, 1, _SHOW_OR_HIDE_ANIMATION_DURATION)
            .SetDelay(_delay)
            .SetEase(Ease.OutBack)
            .OnStart(() => _SetVisible(true))
            .OnUpdate(_ApplyOpenness)
            .OnComplete(() =>
            {
                _ApplyOpenness(1);
                _AnimateProgress();
            });
    }

    /// <summary>Stops the sequence where it is and hides the overlay, without raising <see cref="OnExperienceEarnedAnimationCompleted"/>.</summary>
    public void Cancel()
    {
        _running = false;
        CancelInvoke();
        Engine.Tweens.Cancel(Node);
        if (_levelUpPanel != null)
        {
            Engine.Tweens.Cancel(_levelUpPanel);
            _levelUpPanel.SetActive(false);
        }

        _ApplyOpenness(0);
        _SetVisible(false);
        _particleSystemLevelUp?.Clear();
    }

    /// <summary>The sequence belongs to the results screen that opened it: once the player has moved on (to a review, the menu), it would only cover that screen and take its taps, so it stops.</summary>
    protected override void Update()
    {
        if (_running && _owner != null && ViewsManager.Exists && ViewsManager.Instance.currentView != _owner)
        {
            Cancel();
        }
    }

    private void _AnimateProgress()
    {
        if (_startData.currentLevel == _endData.currentLevel)
        {
            _TweenProgress(_startData.progressAmount, _endData.progressAmount, _ANIMATION_DELAY, _Close);
            return;
        }

        // Levels passed in between are skipped: the bar fills the starting level, then shows the last level's progress.
        _TweenProgress(_startData.progressAmount, _startData.requiredProgressAmount, _ANIMATION_DELAY, () =>
        {
            _startData = new LevelData(_endData.xpAtCurrentLevel);
            Invoke(_ShowNewLevel, _ANIMATION_DELAY);
        });
    }

    private void _ShowNewLevel()
    {
        _DrawProgress(0);
        _TweenProgress(0, _endData.progressAmount, _SECOND_LEVEL_FILL_DELAY, _Close);
        if (_levelUpPanel == null)
        {
            return;
        }

        _levelUpPanel.SetActive(true);
        _levelUpPanel.RectTransform.LocalScale = Vector2.Zero;
        Engine.Tweens.Scale(_levelUpPanel, Vector2.One, _LEVEL_UP_PANEL_ANIMATION_DURATION)
            .SetEase(Ease.OutBack)
            .OnComplete(() => _particleSystemLevelUp?.Play());
    }

    private void _TweenProgress(int from, int to, float delay, Action onComplete)
    {
        Engine.Tweens.Value(Node, from, to, _ANIMATION_DURATION)
            .SetDelay(delay)
            .SetEase(Ease.InOutQuad)
            .OnUpdate(v => _DrawProgress((int)MathF.Floor(v)))
            .OnComplete(() =>
            {
                _DrawProgress(to);
                onComplete();
            });
    }

    private void _Close()
    {
        Engine.Tweens.Value(Node, 1, 0, _SHOW_OR_HIDE_ANIMATION_DURATION)
            .SetDelay(_CLOSE_DELAY)
            .SetEase(Ease.InBack)
            .OnUpdate(_ApplyOpenness)
            .OnComplete(() =>
            {
                _running = false;
                _ApplyOpenness(0);
                CancelInvoke();
                Engine.Tweens.Cancel(Node);
                if (_levelUpPanel != null)
                {
                    Engine.Tweens.Cancel(_levelUpPanel);
                }

                _SetVisible(false);
                _particleSystemLevelUp?.Clear();
                OnExperienceEarnedAnimationCompleted?.Invoke();
            });
    }

    private void _DrawProgress(int progress)
    {
        var required = _startData.requiredProgressAmount;
        if (_progressFill != null && _innerPanel != null)
        {
            // The fill keeps its height; its width follows the bar's width as an anchor fraction.
            var fill = _progressFill.RectTransform;
            fill.SetAnchors(Vector2.Zero, new Vector2(Math.Clamp((float)progress / required, 0, 1), 1));
            fill.SetOffsets(Vector2.Zero, Vector2.Zero);
        }

        if (_levelText != null)
        {
            _levelText.Content = LevelItemTopBar.LEVEL_TEXT_PREFIX + _startData.currentLevel;
        }

        if (_experienceText != null)
        {
            _experienceText.Content = progress + "/" + required;
        }
    }

    private void _ApplyOpenness(float value)
    {
        if (_overlay != null)
        {
            _overlay.Color = _overlayColor.WithAlpha(_overlayColor.A * value);
        }

        if (_contentPanel != null)
        {
            _contentPanel.RectTransform.LocalScale = new Vector2(value);
        }
    }

    private void _SetVisible(bool visible)
    {
        _overlay?.Node.SetActive(visible);
        _contentPanel?.SetActive(visible);
    }
}
