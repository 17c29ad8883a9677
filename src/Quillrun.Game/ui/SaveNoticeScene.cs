using System.Numerics;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Core;
using Quillrun.Game.Ui;

using static Quillrun.Game.Ui.Kit.PanelKit;

namespace Quillrun.Game.Ui;

/// <summary>Adds the "progress is not being saved" strip under the top bar of an age scene.</summary>
public static class SaveNoticeScene
{
    public const string NoticeName = "SaveNotice";
    public const string NoticeTextName = "SaveNoticeText";

    /// <summary>Where the strip sits under the top bar, and its height (a toast shown meanwhile goes below it).</summary>
    public const float StripTop = 266, StripHeight = 124;

    internal static void Build(int age)
    {
        var hud = GameSceneObjects.Hud?.gameObject;
        if (hud == null) return;
        var notice = hud.AddComponent<SaveNotice>();

        var strip = Img(NoticeName, hud.transform, Theme.Pill, Theme.RadiusRow);
        strip.outlineColor = Theme.Stop;
        strip.outlineWidth = Theme.ButtonOutline;
        strip.raycastTarget = false;
        strip.anchorMin = strip.anchorMax = new Vector2(0.5f, 0f);
        strip.pivot = Vector2.Zero;
        strip.anchoredPosition = new Vector2(-Canvas.ReferenceWidth / 2f + 20, StripTop);
        strip.sizeDelta = new Vector2(Canvas.ReferenceWidth - 40, StripHeight);

        var mark = Img("SaveNoticeMark", strip.transform, Theme.Stop, 0, ImageShape.Circle);
        mark.SetRect(Theme.Gap + 6, 30, 64, 64);
        mark.raycastTarget = false;
        Label("SaveNoticeMarkText", mark.transform, "!", Theme.HeadingSize, Theme.Text, bold: true).Stretch();

        var text = Label(NoticeTextName, strip.transform, "", Theme.SmallSize, Theme.Text, align: TextAnchor.MiddleLeft, fit: true);
        text.SetRect(100, 8, Canvas.ReferenceWidth - 40 - 100 - Theme.Pad, 108);
        // The place of the save is a path, shown as it is written.
        text.richText = false;

        notice._strip = strip.gameObject;
        notice._text = text;
        strip.gameObject.SetActive(false);
    }
}
