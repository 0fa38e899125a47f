using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>The question countdown in the top bar: whole seconds as text and a draining circle; raises one time-out.</summary>
public sealed class QuizTimerItem : Component
{
    /// <summary>The full circle's duration in seconds.</summary>
    public const float FULL_CIRCLE_SECONDS = 15f;

    /// <summary>From this many seconds left the circle turns amber.</summary>
    public const int WARNING_SECONDS = 5;

    /// <summary>From this many seconds left the circle turns red.</summary>
    public const int URGENT_SECONDS = 3;

    private Text? _timeText;
    private Image? _timeCircle;
    private bool _isRunning;
    private double _startTime;
    private float _duration;
    private float _remainingTime;

    /// <summary>Raised once when a running timer reaches 0.</summary>
    public event Action? OnTimeOut;

    /// <summary>The remaining seconds rounded up to a whole number.</summary>
    public int timeLeft => (int)MathF.Ceiling(_remainingTime);

    /// <summary>The remaining seconds.</summary>
    public float remainingTime => _remainingTime;

    /// <summary>True while counting down.</summary>
    public bool isRunning => _isRunning;

    /// <summary>The text shown now.</summary>
    public string timeText => _timeText?.Content ?? string.Empty;

    /// <summary>The circle's fill shown now.</summary>
    public float circleFill => _timeCircle?.FillAmount ?? 0;

    /// <summary>The circle's colour for the whole seconds left: white, amber in the last five, red in the last three.</summary>
    public static Color CircleColor(int secondsLeft) =>
        secondsLeft <= URGENT_SECONDS ? FrameworkStyle.NEGATIVE
        : secondsLeft <= WARNING_SECONDS ? FrameworkStyle.PRIMARY
        : FrameworkStyle.LIGHT_TEXT;

    /// <summary>Finds "TimeText" and "TimeCircle".</summary>
    public void Init()
    {
        _timeText = Node.Find("TimeText")?.GetComponent<Text>();
        _timeCircle = Node.Find("TimeCircle")?.GetComponent<Image>();
    }

    /// <summary>Sets duration and remaining time and refreshes; running or not stays as it is.</summary>
    public void Reset(float duration)
    {
        _duration = duration;
        _remainingTime = duration;
        _UpdateDisplay();
    }

    /// <summary>Resets to the duration and starts counting from now (real time).</summary>
    public void StartTimer(float duration)
    {
        Reset(duration);
        _startTime = Engine.Clock.RealTime;
        _isRunning = true;
    }

    /// <summary>Stops counting; the display keeps its last value.</summary>
    public void StopTimer()
    {
        _isRunning = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_isRunning)
        {
            return;
        }

        _remainingTime = (float)(_duration - (Engine.Clock.RealTime - _startTime));
        if (_remainingTime > 0)
        {
            _UpdateDisplay();
            Engine.RequestFrame();
            return;
        }

        _remainingTime = 0;
        StopTimer();
        _UpdateDisplay();
        OnTimeOut?.Invoke();
    }

    private void _UpdateDisplay()
    {
        if (_timeText != null)
        {
            _timeText.Content = timeLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (_timeCircle != null)
        {
            _timeCircle.FillAmount = _remainingTime / FULL_CIRCLE_SECONDS;
            _timeCircle.Color = CircleColor(timeLeft);
        }
    }
}
