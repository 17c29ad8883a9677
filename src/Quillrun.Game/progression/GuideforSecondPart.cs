using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Progression;

/// <summary>The assistant's welcome in a later section, shown once per section until closed.</summary>
public class GuideforSecondPart : Behaviour
{
    // The keys this class writes (SaveKeys.All names it their writer); no other class can write them.
    private sealed class Saves : SaveOwner
    {
        public static readonly SaveSlot GuideforSecondPart = SaveSlot.Of<Saves>(SaveKeys.GuideforSecondPart);
    }

    public Text _guidetext;
    /// <summary>The card's button caption.</summary>
    public Text _nextText;
    /// <summary>Scene value: the age this welcome greets.</summary>
    public int Age = 2;

    protected override void Awake()
    {
        SetText();
        if (SaveGateway.Has(SaveKeys.GuideforSecondPart))
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
    }

    // The card's texts are bound to the language from its first showing.
    protected override void OnEnable() => SetText();

    private void SetText()
    {
        // The welcome shows once in each later age, right after the move: it greets the new age by
        // its name (a "welcome back" read as if the player had only been away).
        _guidetext.Show(lg => Greeting(lg, Age));
        _nextText.Show(lg => lg.HintGotIt);
    }

    /// <summary>"Welcome to a new age, Boss: Gold Rush! …"</summary>
    public static string Greeting(Lang l, int age) =>
        string.Format(Lang.CurrentNumbers, l.GuideforNewAge, AgeNames.Name(l, age));

    /// <summary>The welcome's button: closed for this section.</summary>
    public void Closeit()
    {
        Saves.GuideforSecondPart.SetInt(1);
        SceneObject.Destroy(gameObject);
    }
}
