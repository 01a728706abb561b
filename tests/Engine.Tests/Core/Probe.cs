/*
 * Gives tests a component whose "tag.hook" entries can be compared as a list, plus a routine that
 * writes its progress into the same journal.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it hears into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> journal = new();
    public string tag = "";
    public Probe? other;
    public GameObject? target;

    void Note(string hook) => journal.Add($"{tag}.{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note("Pause:" + paused);

    /// <summary>
    /// Writes step0 before the first wait and stepN after the Nth. A single null wait must be
    /// passed as (object?)null, since a bare null would become the array itself and foreach would
    /// throw.
    /// </summary>
    public IEnumerator Steps(params object?[] waits)
    {
        Note("step0");
        var i = 1;
        foreach (var w in waits)
        {
            yield return w;
            Note("step" + i++);
        }
    }
}
