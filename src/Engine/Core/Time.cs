namespace Engine;

/// <summary>The current host's clock, read the way game code expects.</summary>
public static class Time
{
    static Clock C => GameHost.Current.Clock;

    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float time => (float)C.time;
    public static float unscaledTime => (float)C.unscaledTime;
    public static float realtimeSinceStartup => (float)C.unscaledTime;
    public static int frameCount => C.frameCount;

    /// <summary>The length of one fixed-rate step (FixedUpdate and the trigger zones) in scaled seconds.</summary>
    public static float fixedDeltaTime
    {
        get => C.fixedDeltaTime;
        set => C.fixedDeltaTime = Math.Max(0.0001f, value);
    }

    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = Math.Max(0f, value);
    }
}
