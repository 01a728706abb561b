namespace Game.Core;

/// <summary>
/// A plain process-wide object: created on the first read of <see cref="Instance"/>, never replaced,
/// kept until the process ends. Its fields keep their values across scene loads until a screen overwrites them.
/// </summary>
public abstract class ProcessWide<T> where T : ProcessWide<T>, new()
{
    static T? instance;
    static int recorded;

    public static T Instance => LazyInitializer.EnsureInitialized(ref instance, static () =>
    {
        if (Interlocked.Exchange(ref recorded, 1) == 0) ProcessWideHolders.Record(ResetForTests);
        return new T();
    });

    /// <summary>
    /// Drops the object so the next read of <see cref="Instance"/> starts from the initial values. The secrets the
    /// log scrubs go with it: a short one from an earlier run (a one-space password) would blank every later line.
    /// </summary>
    internal static void ResetForTests()
    {
        Volatile.Write(ref instance, null);
        Engine.Log.ForgetSecrets();
    }
}
