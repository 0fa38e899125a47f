/*
 * Checks how RaylibLog reads text: the log level from a variable's value, the code and reason from
 * a GLFW error line, whether a message means the window cannot start, and the sentence that
 * reports it. The methods tested take a string and return a value, so no window is needed.
 */
using Raylib_cs;
using Vantrel.Engine.Raylib.Window;

namespace Vantrel.EndToEnd.Tests.Desktop;

public sealed class RaylibLogTests
{
    /// <summary>
    /// A missing, empty or unknown value falls back to Error. Case and surrounding spaces do not
    /// count, so " WARN " gives Warning.
    /// </summary>
    [Theory]
    [InlineData(null, TraceLogLevel.Error)]
    [InlineData("", TraceLogLevel.Error)]
    [InlineData("loud", TraceLogLevel.Error)]
    [InlineData("warning", TraceLogLevel.Warning)]
    [InlineData(" WARN ", TraceLogLevel.Warning)]
    [InlineData("info", TraceLogLevel.Info)]
    [InlineData("all", TraceLogLevel.All)]
    [InlineData("none", TraceLogLevel.None)]
    public void TheLogVariableChoosesWhatIsPrinted(string? value, TraceLogLevel expected) =>
        Assert.Equal(expected, RaylibLog.LevelFrom(value));

    /// <summary>
    /// The log has the code in decimal: 65550 is 0x1000E. The reason is everything after the
    /// Description label, colons included, and is empty, not null, when the label is absent.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :0", 0x1000E, "X11: Failed to open display :0")]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", 0x10007, "GLX: Failed to create context: GLXBadFBConfig")]
    [InlineData("GLFW: Error: 65548", 0x1000C, "")]
    public void GlfwErrorReportsAreReadForTheirCodeAndReason(string message, int code, string description) =>
        Assert.Equal((code, description), RaylibLog.PlatformError(message));

    /// <summary>
    /// A code that is not a number gives null even when a description follows.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: x Description: y")]
    [InlineData("TEXTURE: [ID 1] Texture loaded successfully (1x1 | R8G8B8A8 | 1 mipmaps)")]
    public void OtherMessagesAreNoGlfwError(string message) => Assert.Null(RaylibLog.PlatformError(message));

    /// <summary>
    /// The word Failed does not decide it: the audio and font rows have it and are not fatal, while
    /// the GLAD row lacks it and is.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("PLATFORM: Failed to initialize graphics device", true)]
    [InlineData("GLAD: Cannot load OpenGL extensions", true)]
    [InlineData("AUDIO: Failed to initialize playback device", false)]
    [InlineData("FONT: Failed to load font file", false)]
    public void OnlyWindowPlatformFailuresEndTheStart(string message, bool fatal) =>
        Assert.Equal(fatal, RaylibLog.IsPlatformFailure(message));

    /// <summary>
    /// A full stop is added only when the reason has none, so the second row does not end in two.
    /// </summary>
    [Theory]
    [InlineData("X11: Failed to open display :0", "No window could be opened: X11: Failed to open display :0.")]
    [InlineData("GLX: No GLXFBConfigs returned.", "No window could be opened: GLX: No GLXFBConfigs returned.")]
    [InlineData(null, "No window could be opened: the window library could not start (no display or no usable OpenGL).")]
    public void TheFailureIsOneSentenceWithTheLibrarysReason(string? reason, string sentence) =>
        Assert.Equal(sentence, RaylibLog.FailureSentence(reason));
}
