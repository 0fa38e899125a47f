using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Dialogs;

/// <summary>How far the message box on screen has come in, and the one that just left on its way out: a box grows and fades in, and a closed one shrinks and fades out quicker, the game already taking input again.</summary>
public sealed class DialogMotion
{
    /// <summary>Seconds a box takes to come in; the game's popups take as long.</summary>
    public const double OPEN_SECONDS = 0.25;

    /// <summary>Seconds a closed box takes to go: quicker, the player has already decided.</summary>
    public const double CLOSE_SECONDS = 0.12;

    /// <summary>The scale a box grows from and shrinks towards.</summary>
    public const float START_SCALE = 0.85f;

    private MessageBoxRequest? _shown;
    private double _shownSince;
    private MessageBoxRequest? _leaving;
    private double _leavingSince;
    private float _leavingFrom;

    /// <summary>The box last noted on top (coming in or in), or null.</summary>
    public MessageBoxRequest? Shown => _shown;

    /// <summary>The box that is leaving, or null once it has gone.</summary>
    public MessageBoxRequest? Leaving => _leaving;

    /// <summary>Notes the box on top at <paramref name="now"/> (real seconds): a new one starts coming in, the one it replaces (or that closed) starts leaving.</summary>
    public void Update(MessageBoxRequest? current, double now)
    {
        if (!ReferenceEquals(current, _shown))
        {
            var from = Appearance(now);
            if (from > 0)
            {
                _leavingFrom = from;
                _leaving = _shown;
                _leavingSince = now;
            }

            _shown = current;
            _shownSince = now;
        }

        if (_leaving != null && LeavingAppearance(now) <= 0)
        {
            _leaving = null;
        }
    }

    /// <summary>Forgets the box leaving, so it is not drawn again.</summary>
    public void CutLeaving() => _leaving = null;

    /// <summary>0 to 1: how far the box on top has come in (eased out), 0 without one.</summary>
    public float Appearance(double now)
    {
        if (_shown == null)
        {
            return 0;
        }

        var t = (float)Math.Clamp((now - _shownSince) / OPEN_SECONDS, 0, 1);
        return t * (2 - t);
    }

    /// <summary>0 to 1: how much of the leaving box still shows (eased in), 0 once it has gone.</summary>
    public float LeavingAppearance(double now)
    {
        if (_leaving == null)
        {
            return 0;
        }

        var t = (float)Math.Clamp((now - _leavingSince) / (CLOSE_SECONDS * _leavingFrom), 0, 1);
        return _leavingFrom * (1 - (t * t));
    }

    /// <summary>True while a box is still coming in or going out, so the window keeps drawing frames.</summary>
    public bool IsAnimating(double now) => (_shown != null && Appearance(now) < 1) || _leaving != null;

    /// <summary>The scale a box is drawn at for an appearance.</summary>
    public static float ScaleFor(float appearance) => START_SCALE + ((1 - START_SCALE) * appearance);
}
