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

    /// <summary>The length of one fixed-rate step in scaled seconds.</summary>
    public float fixedDeltaTime = 0.02f;

    /// <summary>The most scaled time one frame hands the fixed-rate steps, so a stalled frame cannot start an avalanche of them.</summary>
    public float maximumDeltaTime = 1f / 3f;

    /// <summary>Scaled time handed to the fixed-rate steps and not yet stepped.</summary>
    internal double fixedBacklog;

    internal void Advance(float dt)
    {
        if (dt < 0) dt = 0;
        frameCount++;
        unscaledDeltaTime = dt;
        deltaTime = dt * timeScale;
        unscaledTime += dt;
        time += deltaTime;
        fixedBacklog += Math.Min(deltaTime, maximumDeltaTime);
    }

    /// <summary>Takes one fixed-rate step off the backlog when a whole one is there.</summary>
    internal bool TakeFixedStep()
    {
        if (fixedDeltaTime <= 0 || fixedBacklog < fixedDeltaTime) return false;
        fixedBacklog -= fixedDeltaTime;
        return true;
    }
}
