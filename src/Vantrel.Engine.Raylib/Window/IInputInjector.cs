using Vantrel.Engine.Input;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Something that adds to or overrides the real input before each frame, such as the automation driver.</summary>
public interface IInputInjector
{
    /// <summary>Adjusts the input the window has just read for the coming frame.</summary>
    void Inject(InputState input);
}
