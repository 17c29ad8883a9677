using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Localisation;
using Quillrun.Game.Trains;
using Quillrun.Game.Ui;

namespace Quillrun.Game.Upgrades;

/// <summary>
/// One card of the train collection: the model's name and ticket bonus, a "chosen" mark on the
/// model in use, and a cover with the level needed while the player's level is too low.
/// Choosing it puts the model on the line and its bonus on every later ticket.
/// </summary>
public class TrainSelectModel : Behaviour
{
    public int requiredLvl;
    public int verilenPercent;
    public int trainModelNum;
    public string isim;
    public Text _Title;
    public Text _Subtitle;
    public bool selected;
    public SceneObject selectedArea;
    public SceneObject requiredArea;
    public Text _selectedText;
    public Text _requiredText;
    public Text _chooseText;
    public Button _choosebtn;
    public TrainModelController _modelcontroller;

    private bool _shownSelected;

    protected override void Awake()
    {
        if (SaveGateway.GetInt(SaveKeys.TrainModel) == trainModelNum) selectedArea?.SetActive(true);
        if (_choosebtn != null) _choosebtn.onClick += ChooseTrain;
    }

    protected override void OnDestroy()
    {
        if (_choosebtn != null) _choosebtn.onClick -= ChooseTrain;
    }

    protected override void OnEnable()
    {
        requiredArea?.SetActive(GameManager.Level < requiredLvl);
        var l = Lang.Get;
        if (_selectedText != null) _selectedText.text = l.choosedcevirR;
        if (_requiredText != null) _requiredText.text = l.gerekliseviye + requiredLvl.ToString(CultureInfo.InvariantCulture) + " " + l.levelcevir;
        if (_chooseText != null) _chooseText.text = l.choosecevir;
        if (_Title != null) _Title.text = isim + " " + l.traincevir;
        if (_Subtitle != null) _Subtitle.text = l.trenkazanclariniartir + " +" + verilenPercent.ToString(CultureInfo.InvariantCulture) + "%";
        _shownSelected = !IsChosen;
    }

    private bool IsChosen => TrainModelController.trainModel == trainModelNum;

    protected override void LateUpdate()
    {
        bool chosen = IsChosen;
        if (chosen == _shownSelected) return;
        _shownSelected = chosen;
        selectedArea?.SetActive(chosen);
        // The chosen card's button would only choose it again.
        _choosebtn?.gameObject.SetActive(!chosen);
    }

    /// <summary>Chooses this card's model: its ticket bonus, saved, and the train rebuilt with it.</summary>
    public void ChooseTrain()
    {
        // The cover hides the button while the level is too low; a press that still arrives is refused.
        if (GameManager.Level < requiredLvl) return;
        selectedArea?.SetActive(true);
        if (_modelcontroller != null) _modelcontroller.ChooseModel(trainModelNum, verilenPercent);
        else
        {
            GameManager.TrainModelPercent = verilenPercent;
            TrainModelController.trainModel = trainModelNum;
        }
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }
}
