namespace Engine.UI;

/// <summary>
/// Named bool flags driving small tweens. Each state names a flag and the pose (position, scale, opacity)
/// the object eases to while that flag is on; with every flag off it eases back to its rest pose, the
/// one it had when a flag first changed. Opacity acts on the object's fade group (added if missing).
/// </summary>
public sealed class Animator : Behaviour
{
    public sealed class State
    {
        public Vector2? anchoredPosition;
        public Vector3? localScale;
        public float? alpha;

        /// <summary>Seconds of scaled time; 0 jumps.</summary>
        public float duration = 0.25f;
    }

    readonly record struct Pose(Vector2 position, Vector3 scale, float alpha);

    List<(string name, State state)> _states = new();
    Dictionary<string, bool> _flags = new(StringComparer.Ordinal);
    Pose _rest;
    bool _hasRest;
    Pose _from, _to;
    float _t = 1, _duration;

    /// <summary>True while a tween runs.</summary>
    public bool isPlaying => _t < 1;

    public void AddState(string flag, State pose) => _states.Add((flag, pose));

    public bool GetBool(string name) => _flags.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        if (GetBool(name) == value) { _flags[name] = value; return; }
        _flags[name] = value;
        var duration = 0f;
        foreach (var (n, s) in _states)
            if (n == name) duration = s.duration;
        StartTween(duration);
    }

    Pose Current()
    {
        var rt = gameObject.rectTransform;
        var fg = gameObject.GetComponent<FadeGroup>();
        return new Pose(rt.anchoredPosition, rt.localScale, fg?.alpha ?? 1);
    }

    Pose Target()
    {
        var p = _rest;
        foreach (var (n, s) in _states)
        {
            if (!GetBool(n)) continue;
            p = new Pose(s.anchoredPosition ?? p.position, s.localScale ?? p.scale, s.alpha ?? p.alpha);
        }
        return p;
    }

    bool DrivesAlpha
    {
        get
        {
            foreach (var (_, s) in _states)
                if (s.alpha.HasValue) return true;
            return false;
        }
    }

    void StartTween(float duration)
    {
        if (_states.Count == 0) return;
        if (!_hasRest)
        {
            // The pose before the first flag is the one every flag off returns to.
            _rest = Current();
            _hasRest = true;
        }
        _from = Current();
        _to = Target();
        _duration = duration;
        _t = 0;
        if (duration <= 0) Apply(1);
    }

    void Apply(float t)
    {
        _t = t;
        var e = t * t * (3 - 2 * t);
        var rt = gameObject.rectTransform;
        rt.anchoredPosition = Vector2.LerpUnclamped(_from.position, _to.position, e);
        rt.localScale = Vector3.LerpUnclamped(_from.scale, _to.scale, e);
        if (DrivesAlpha)
        {
            var fg = gameObject.GetComponent<FadeGroup>() ?? gameObject.AddComponent<FadeGroup>();
            fg.alpha = _from.alpha + (_to.alpha - _from.alpha) * e;
        }
    }

    protected internal override void Update()
    {
        if (_t >= 1) return;
        var t = _duration <= 0 ? 1 : Math.Min(1, _t + Time.deltaTime / _duration);
        Apply(t);
    }

    internal override void OnCopied()
    {
        _states = new List<(string, State)>(_states);
        _flags = new Dictionary<string, bool>(_flags, StringComparer.Ordinal);
    }
}
