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
