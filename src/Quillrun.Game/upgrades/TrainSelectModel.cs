using System.Globalization;
using Quillrun.Engine.Scene;
using Quillrun.Engine.State;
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
public class TrainSelectModel : Behaviour, IValueListener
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

    protected override void Awake()
    {
        if (SaveGateway.GetInt(SaveKeys.TrainModel) == trainModelNum) selectedArea?.SetActive(true);
        if (_choosebtn != null) _choosebtn.onClick += ChooseTrain;
    }

    protected override void OnDestroy()
    {
        if (_choosebtn != null) _choosebtn.onClick -= ChooseTrain;
        TrainModelController.Live.trainModel.Unlisten(this);
    }

    protected override void OnEnable()
    {
        requiredArea?.SetActive(GameManager.Level < requiredLvl);
        if (!_bound) BindTexts();
        TrainModelController.Live.trainModel.Listen(this);
        ValueChanged();
    }

    private bool _bound;

    // The card's texts follow the language; they are bound the first time the card shows.
    private void BindTexts()
    {
        // Until the scene has given the card its labels there is nothing to bind.
        _bound = _selectedText != null || _requiredText != null || _chooseText != null || _Title != null || _Subtitle != null;
        _selectedText?.BindText(l => l.choosedcevirR);
        _requiredText?.BindText(l => Lang.Fill(l.gerekliseviye, requiredLvl.ToString(CultureInfo.InvariantCulture)));
        _chooseText?.BindText(l => l.choosecevir);
        _Title?.BindText(l => Lang.Fill(l.TrainModelFormat, isim));
        _Subtitle?.BindText(l => Lang.Fill(l.trenkazanclariniartir, verilenPercent.ToString(CultureInfo.InvariantCulture)));
    }

    protected override void OnDisable() => TrainModelController.Live.trainModel.Unlisten(this);

    private bool IsChosen => TrainModelController.trainModel == trainModelNum;

    /// <summary>The chosen model changed: this card shows whether it is the one.</summary>
    public void ValueChanged()
    {
        bool chosen = IsChosen;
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
