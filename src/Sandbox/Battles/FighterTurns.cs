namespace Sandbox.Battles;

/// <summary>The simulated fighters of the real and the practice battles take their turns on one loop.</summary>
static class FighterTurns
{
    /// <summary>
    /// The simulated fighters' loop: waits <paramref name="every"/> on the world's clock and runs one turn, until the
    /// world stops; with no interval it looks again each second and strikes nothing.
    /// </summary>
    public static async Task RunAsync(SandboxState state, Func<TimeSpan?> every, Func<Task> turn, CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
        {
            var interval = every();
            try
            {
                await Task.Delay(interval ?? TimeSpan.FromSeconds(1), state.Clock, stopping).ConfigureAwait(false);
                if (interval is not null) await turn().ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
