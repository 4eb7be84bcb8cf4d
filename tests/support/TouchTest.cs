namespace Hairpin.Tests;

/// <summary>Drives a screen with injected fingers. Points are pixels from the top left, and each step runs one frame.</summary>
public abstract class TouchTest : EngineTest
{
    /// <summary>Puts a finger down, or moves it.</summary>
    protected void Touch(float x, float y, int finger = 0)
    {
        InputDevices.Touch(finger, new Vector2(x, Display.Height - y));
        RunFrames();
    }

    protected void Lift(int finger = 0)
    {
        InputDevices.Lift(finger);
        RunFrames();
    }

    protected void Click(float x, float y)
    {
        Touch(x, y);
        Lift();
    }

    /// <summary>Leaves the finger down. A last step of one pixel keeps a lift from flinging.</summary>
    protected void Drag(float x, float y, float right, float down, bool brake = false)
    {
        const int steps = 10;
        for (int step = 0; step <= steps; step++)
            Touch(x + right * step / steps, y + down * step / steps);
        if (brake)
            Touch(x + right + 1f, y + down);
    }
}
