namespace Engine;

/// <summary>The frame loop's own clock; tests step it exactly.</summary>
public sealed class Clock
{
    public double time;
    public double unscaledTime;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float timeScale = 1f;
    public int frameCount;

    internal void Advance(float dt)
    {
        if (dt < 0) dt = 0;
        frameCount++;
        unscaledDeltaTime = dt;
        deltaTime = dt * timeScale;
        unscaledTime += dt;
        time += deltaTime;
    }
}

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

    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = Math.Max(0f, value);
    }
}
