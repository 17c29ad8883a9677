using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;

namespace Quillrun.Game.Progression;

/// <summary>The glow a collect button gives off: it swells out of the button, fades and is gone.</summary>
public class QuestCollectBurst : Behaviour
{
    public const float Seconds = 0.6f;
    /// <summary>How far the glow spreads past the button's edge at its widest (canvas units).</summary>
    public const float Spread = 36f;

    private float _age;
    private Image _image;
    private Color _start;

    protected override void OnEnable()
    {
        _age = 0f;
        _image = GetComponent<Image>();
        if (_image != null) _start = _image.color;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float t = Math.Clamp(_age / Seconds, 0f, 1f);
        float grow = Spread * (1f - (1f - t) * (1f - t));
        GetComponent<UiElement>()?.Stretch(-grow, -grow, -grow, -grow);
        if (_image != null)
        {
            _image.color = _start.WithAlpha(_start.a * (1f - t));
            _image.outlineColor = _image.outlineColor.WithAlpha(1f - t);
        }
        if (t >= 1f) SceneObject.Destroy(gameObject);
    }
}
