using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Animation;

/// <summary>
/// Plays clips on its object. Each layer has a current state (a clip) and a normalised time
/// that grows by speed × delta ÷ clip length (past 1 for a looping clip: the whole part counts
/// the loops, as the game reads it). Bool parameters switch states through transitions; a layer
/// poses the object only while its weight is at least one half, higher layers last.
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly List<Animator> _all = new();

    private readonly Dictionary<string, (AnimationClip Clip, int Layer)> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly List<(string From, string Param, bool Value, string To)> _transitions = new();
    private readonly List<Layer> _layers = new() { new Layer { weight = 1f } };

    private sealed class Layer
    {
        public string state;
        public AnimationClip clip;
        public float normalizedTime;
        public float weight;
        // The pose this layer last put on its object: which clip at which time, and the object's
        // local version just after. While all three stand, sampling again would write the same pose.
        public AnimationClip sampledClip;
        public float sampledTime;
        public int sampledVersion;
        public bool sampledLoop;
    }

    /// <summary>Playback speed; 0 holds the pose.</summary>
    public float speed { get; set; } = 1f;

    // The transitions are looked at again only after a parameter, a state or the list changed, or
    // one of them fired: otherwise they would decide what they decided last frame.
    private bool _transitionsDirty = true;

    public Animator AddState(string stateName, AnimationClip clip, int layer = 0, bool isDefault = false)
    {
        _transitionsDirty = true;
        _states[stateName] = (clip, layer);
        var l = GetLayer(layer);
        if (isDefault || l.state == null) { l.state = stateName; l.clip = clip; l.normalizedTime = 0f; }
        return this;
    }

    /// <summary>When the bool parameter takes the value, the layer of <paramref name="to"/> switches to it (from a state, or any when from is null).</summary>
    public Animator AddTransition(string from, string param, bool value, string to)
    {
        _transitionsDirty = true;
        _transitions.Add((from, param, value, to));
        if (!_bools.ContainsKey(param)) _bools[param] = false;
        return this;
    }

    public void SetBool(string param, bool value)
    {
        if (_bools.TryGetValue(param, out var was) && was == value) return;
        _bools[param] = value;
        _transitionsDirty = true;
    }
    public bool GetBool(string param) => _bools.TryGetValue(param, out var v) && v;

    public void SetLayerWeight(int layer, float weight) => GetLayer(layer).weight = weight;
    public float GetLayerWeight(int layer) => layer < _layers.Count ? _layers[layer].weight : 0f;
    public int layerCount => _layers.Count;

    /// <summary>Plays a state from its start (or from a given normalised time).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(stateName, out var s)) return;
        var l = GetLayer(layer < 0 ? s.Layer : layer);
        _transitionsDirty = true;
        l.state = stateName;
        l.clip = s.Clip;
        l.normalizedTime = float.IsNaN(normalizedTime) ? 0f : normalizedTime;
        if (gameObject != null && l.weight >= 0.5f) s.Clip.Sample(gameObject, l.normalizedTime);
    }

    public float GetNormalizedTime(int layer = 0) => layer < _layers.Count ? _layers[layer].normalizedTime : 0f;
    public string GetCurrentState(int layer = 0) => layer < _layers.Count ? _layers[layer].state : null;
    public AnimationClip GetCurrentClip(int layer = 0) => layer < _layers.Count ? _layers[layer].clip : null;
    public bool IsInState(string stateName, int layer = 0) => GetCurrentState(layer) == stateName;

    private Layer GetLayer(int index)
    {
        while (_layers.Count <= index) _layers.Add(new Layer { weight = 0f });
        return _layers[index];
    }

    protected override void OnEnable() { if (!_all.Contains(this)) _all.Add(this); }
    protected override void OnDisable() => _all.Remove(this);
    protected override void OnDestroy() => _all.Remove(this);

    internal void Advance(float dt)
    {
        if (_transitionsDirty) FollowTransitions();
        for (var i = 0; i < _layers.Count; i++)
        {
            var l = _layers[i];
            if (l.clip == null) continue;
            l.normalizedTime += dt * speed / l.clip.length;
            if (!l.clip.loop && l.normalizedTime > 1f) l.normalizedTime = 1f;
            if (l.normalizedTime < 0f) l.normalizedTime = l.clip.loop ? l.normalizedTime + 1f : 0f;
            if (l.weight >= 0.5f) Pose(l);
        }
    }

    // A clip that poses its own transform alone is sampled again only when its time moved or
    // something else touched the transform since: a bus waiting at its station, a train stopped, a
    // zeppelin parked at the end of its path cost nothing while they hold still.
    private void Pose(Layer l)
    {
        var tr = gameObject.transform;
        if (l.clip.PosesOwnTransformOnly && ReferenceEquals(l.sampledClip, l.clip) && l.sampledLoop == l.clip.loop &&
            BitConverter.SingleToInt32Bits(l.sampledTime) == BitConverter.SingleToInt32Bits(l.normalizedTime) &&
            l.sampledVersion == tr.localVersion)
            return;
        l.clip.Sample(gameObject, l.normalizedTime);
        l.sampledClip = l.clip;
        l.sampledTime = l.normalizedTime;
        l.sampledVersion = tr.localVersion;
        l.sampledLoop = l.clip.loop;
    }

    private void FollowTransitions()
    {
        var fired = false;
        for (var i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (!_states.TryGetValue(t.To, out var target)) continue;
            var layer = GetLayer(target.Layer);
            if (layer.state == t.To) continue;
            if (t.From != null && layer.state != t.From) continue;
            if (GetBool(t.Param) != t.Value) continue;
            layer.state = t.To;
            layer.clip = target.Clip;
            layer.normalizedTime = 0f;
            fired = true;
        }
        // A switch may open a transition listed before it: look again next frame.
        _transitionsDirty = fired;
    }

    internal static void StepAll(float dt)
    {
        for (var i = 0; i < _all.Count; i++)
        {
            var a = _all[i];
            if (a.isActiveAndEnabled) a.Advance(dt);
        }
    }

    internal static void ResetAll() => _all.Clear();
}
