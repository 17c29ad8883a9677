using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Animation;

/// <summary>Something an animator plays: it poses its object at a time of the clip.</summary>
public abstract class AnimationClip
{
    protected AnimationClip(string name, float length, bool loop)
    {
        this.name = name;
        this.length = length <= 0 ? 1f : length;
        this.loop = loop;
    }

    public string name { get; }
    /// <summary>Seconds at playback speed 1.</summary>
    public float length { get; }
    public bool loop { get; set; }

    /// <summary>
    /// The clip writes nothing but its object's own local position, rotation and scale, and the same
    /// time always gives the same pose: an animator whose time stands still (a held pose, a clip that
    /// ended) then leaves the object alone until someone else moves it.
    /// </summary>
    public virtual bool PosesOwnTransformOnly => false;

    /// <summary>Poses the object at a normalised time (0..1 over the clip).</summary>
    public abstract void Sample(SceneObject target, float normalizedTime);
}
