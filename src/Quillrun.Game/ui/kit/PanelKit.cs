using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;
using Quillrun.Engine.Ui;
using Quillrun.Game.Localisation;
using Quillrun.Game.Ui;
using Quillrun.Game.Localisation;

namespace Quillrun.Game.Ui.Kit;

/// <summary>
/// The one kit every screen panel of the game is built from, in the colours and sizes of
/// <see cref="Theme"/>. A new panel is four things:
/// <list type="number">
/// <item>a behaviour in its subsystem's folder that holds the panel's labels and buttons
///   (public fields) and fills them from the game's figures;</item>
/// <item>a builder beside it in the same folder: <c>var p = PanelKit.Panel(...)</c> gives the
///   hidden screen canvas with its veil, card, gold header and round close button; add
///   <see cref="Row"/>s, <see cref="Price"/> buttons, <see cref="Progress"/> bars,
///   <see cref="Tabs"/>, <see cref="Switch"/>es or a <see cref="List"/> to <c>p.Card</c>, put
///   the behaviour on <c>p.Root</c>, hand it its parts, then <c>p.Root.SetActive(false)</c>;</item>
/// <item>its texts in the language table;</item>
/// <item>its saved keys in the keys table.</item>
/// </list>
/// Every control a player can press gets the object name its caller passes: unique and
/// stable (numbered per station, row or model), since scripts and tests press it by name.
/// Positions are canvas units (1080 wide), top-left of the parent, y running down.
/// </summary>
public static class PanelKit
{
    /// <summary>A text of the language table for a kit label, which then follows the player's language: <c>Tr(l => l.Ayarlar)</c>.</summary>
    public static Caption Tr(Func<Lang, string> text) => Caption.Of(text);

    // ---- panels -----------------------------------------------------------------------------

    /// <summary>
    /// A hidden-to-be panel: a screen canvas named <paramref name="name"/> with a veil that
    /// takes every press (nothing under an open panel can be tapped), a shadowed card of
    /// <paramref name="width"/> × <paramref name="height"/>, a gold header with the title and a
    /// round close button named <paramref name="closeName"/> that runs the panel's close path
    /// (none when it is null: a panel that closes by its own choices, "collect", "maybe later").
    /// The parts are named <paramref name="parts"/> (default: the panel's name) + "Veil", "Card",
    /// "Header", "Title". Pass <paramref name="root"/> to fill an object the scene already made;
    /// a root inside another canvas gets no canvas of its own (<see cref="PanelFrame.Canvas"/> is null).
    /// </summary>
    public static PanelFrame Panel(string name, Caption title, string closeName, float width, float height,
        PanelDock dock = PanelDock.Center, float offsetY = 0, float veil = Theme.VeilDark, int sortOrder = Theme.PanelSortOrder,
        SceneObject root = null, string parts = null)
    {
        root ??= new SceneObject(name);
        parts ??= name;
        // A panel inside another canvas (a behaviour's own screen) draws in that canvas.
        Canvas canvas = null;
        if (root.transform.parent == null)
        {
            canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
            canvas.mode = CanvasMode.Screen;
            canvas.sortOrder = sortOrder;
        }
        else if (root.GetComponent<UiElement>() == null) root.AddComponent<UiElement>().Stretch();
        var panelRoot = root.GetComponent<PanelRoot>() ?? root.AddComponent<PanelRoot>();

        var veilImg = Img(parts + "Veil", root.transform, Color.black.WithAlpha(veil), 0, ImageShape.Rectangle);
        veilImg.Stretch();

        var shadow = Img(parts + "Shadow", root.transform, Theme.Shadow, Theme.RadiusCard);
        shadow.raycastTarget = false;
        var card = Img(parts + "Card", root.transform, Theme.Card, Theme.RadiusCard);
        card.outlineColor = Theme.Gold.WithAlpha(0.85f);
        card.outlineWidth = Theme.CardOutline;
        foreach (var e in new UiElement[] { shadow, card })
        {
            if (dock == PanelDock.Bottom)
            {
                // Sits on the bottom edge, leaving the station the camera moved to in sight above it.
                e.Anchor(0.5f, 1f, width, height, 0, offsetY);
                e.pivot = new Vector2(0.5f, 1f);
            }
            else e.Anchor(0.5f, 0.5f, width, height, 0, offsetY);
        }
        shadow.anchoredPosition += new Vector2(0, Theme.ShadowDrop);
        // A larger interface size grows the card as far as it fits the window; its shadow keeps to it.
        shadow.growsWith = card;

        var header = Img(parts + "Header", card.transform, Theme.Gold, Theme.RadiusCard);
        header.SetRect(0, 0, width, Theme.HeaderHeight);
        header.raycastTarget = false;
        var t = Label(parts + "Title", header.transform, title, Theme.TitleSize, Theme.Ink, bold: true, fit: true);
        t.Stretch(40, 0, closeName != null ? Theme.CloseSize + 40 : 40, 0);

        // Without a close name the panel has no close button: it closes by its own choices.
        Button close = null;
        if (closeName != null)
        {
            close = CloseButton(closeName, card.transform, width - Theme.CloseSize - 18, (Theme.HeaderHeight - Theme.CloseSize) / 2f);
            close.onClick += panelRoot.Close;
            panelRoot.closeButton = close;
        }

        return new PanelFrame(root, canvas, panelRoot, veilImg, card, header, t, close, width, height);
    }

    /// <summary>The height of a heading's gold title line (<see cref="Heading"/>).</summary>
    public const float HeadingLine = 64;

    /// <summary>
    /// A panel's heading under its header, across the card: a gold title line named
    /// <paramref name="name"/> + "Title" and below it a smaller wrapped subtitle, <paramref name="name"/>
    /// + "Subtitle", <paramref name="subtitleHeight"/> tall. <see cref="PanelHeading.Bottom"/> is
    /// where the panel's own content may start (leave a <see cref="Theme.Gap"/> or more).
    /// </summary>
    public static PanelHeading Heading(PanelFrame p, string name, Caption title, Caption subtitle, float subtitleHeight)
    {
        var width = p.Width - 2 * Theme.Pad;
        var t = Label(name + "Title", p.Card.transform, title, Theme.HeadingSize, Theme.Gold, bold: true, fit: true);
        t.SetRect(Theme.Pad, p.ContentTop, width, HeadingLine);
        var s = Label(name + "Subtitle", p.Card.transform, subtitle, Theme.SmallSize, Theme.Soft, fit: true);
        s.SetRect(Theme.Pad, p.ContentTop + HeadingLine, width, subtitleHeight);
        s.wrap = true;
        return new PanelHeading(t, s, p.ContentTop + HeadingLine + subtitleHeight);
    }

    /// <summary>The round red close button with its white "X".</summary>
    public static Button CloseButton(string name, Transform parent, float x, float y, float size = Theme.CloseSize)
    {
        var close = Btn(name, parent, Theme.Stop, 0, ImageShape.Circle);
        close.SetRect(x, y, size, size);
        close.outlineColor = Color.white;
        close.outlineWidth = 4;
        Label(name + "X", close.transform, "X", size * 0.56f, Color.white, bold: true).Stretch();
        return close;
    }

    // ---- rows ---------------------------------------------------------------------------------

    /// <summary>
    /// A row: a round badge at the left (<see cref="PanelRow.Icon"/>, with a glyph or a
    /// picture), a label over a smaller value, and, when <paramref name="actionName"/> is given,
    /// a price button at the right. Parts are named <paramref name="name"/> + "Icon", "Label", "Value".
    /// </summary>
    public static PanelRow Row(string name, Transform parent, float x, float y, float width, float height,
        string actionName = null, float actionWidth = 260)
    {
        var back = Img(name, parent, Theme.CardRow, Theme.RadiusRow);
        back.SetRect(x, y, width, height);
        back.raycastTarget = false;

        var badge = MathF.Min(120, height - 40);
        var icon = Img(name + "Icon", back.transform, Theme.Info, 0, ImageShape.Circle);
        icon.SetRect(22, (height - badge) / 2f, badge, badge);
        icon.outlineColor = Color.white.WithAlpha(0.9f);
        icon.outlineWidth = 4;
        icon.raycastTarget = false;
        var glyph = Label(name + "Glyph", icon.transform, "", badge * 0.52f, Color.white, bold: true);
        glyph.Stretch();

        var textX = 22 + badge + 24;
        var action = actionName != null ? actionWidth + 24 : 0;
        var textW = width - textX - action - 20;
        var label = Label(name + "Label", back.transform, "", Theme.BodySize, Theme.Text, bold: true, align: TextAnchor.MiddleLeft, fit: true);
        label.SetRect(textX, height * 0.1f, textW, height * 0.33f);
        var value = Label(name + "Value", back.transform, "", Theme.SmallSize * 0.9f, Theme.Soft, align: TextAnchor.UpperLeft);
        value.SetRect(textX, height * 0.45f, textW, height * 0.5f);

        PriceButton price = null;
        if (actionName != null)
            price = Price(actionName, back.transform, width - actionWidth - 24, (height - 100) / 2f, actionWidth, 100);
        return new PanelRow(back, icon, glyph, label, value, price);
    }

    // ---- buttons --------------------------------------------------------------------------------

    /// <summary>
    /// A button with a price on it: green, with a dark edge; a token price shows the token
    /// picture before the figure. <see cref="PriceButton.Set"/> changes the figure and greys the
    /// button out while the player cannot pay.
    /// </summary>
    public static PriceButton Price(string name, Transform parent, float x, float y, float width, float height,
        Currency currency = Currency.Cash, Caption text = default, Color? color = null)
    {
        var b = Btn(name, parent, color ?? Theme.Go, MathF.Min(Theme.RadiusButton, height * 0.3f));
        b.SetRect(x, y, width, height);
        b.outlineColor = Theme.GoEdge;
        b.outlineWidth = Theme.ButtonOutline;
        var pb = b.gameObject.AddComponent<PriceButton>();
        pb.button = b;
        pb.currency = currency;
        var size = MathF.Min(Theme.BodySize * 1.5f, height * 0.42f);
        if (currency == Currency.Token)
        {
            var s = height * 0.64f;
            pb.icon = Icon(name + "Token", b.transform, "token", height * 0.16f, (height - s) / 2f, s);
            pb.label = Label(name + "Text", b.transform, text, size, Color.white, bold: true, align: TextAnchor.MiddleLeft, fit: true);
            pb.label.SetRect(height * 0.16f + s + 8, 0, width - s - height * 0.32f - 8, height);
        }
        else
        {
            pb.label = Label(name + "Text", b.transform, text, size, Color.white, bold: true, fit: true);
            pb.label.Stretch(12, 0, 12, 0);
        }
        return pb;
    }

    // ---- bars, tabs, switches, lists --------------------------------------------------------------

    /// <summary>A progress bar with its "1.4/2" figure over it (pass <paramref name="withFigure"/> false for a bare bar).</summary>
    public static ProgressBar Progress(string name, Transform parent, float x, float y, float width, float height,
        Color? fill = null, bool withFigure = true, Color? background = null)
    {
        var s = new SceneObject(name, parent).AddComponent<Slider>();
        s.SetRect(x, y, width, height);
        s.backgroundColor = background ?? Theme.SignBack;
        s.fillColor = fill ?? Theme.Gold;
        s.minValue = 0;
        s.maxValue = 1;
        s.interactable = false;
        var pb = s.gameObject.AddComponent<ProgressBar>();
        pb.bar = s;
        if (withFigure)
        {
            pb.label = Label(name + "Text", s.transform, "", MathF.Min(Theme.BodySize, height * 0.8f), Color.white, bold: true, fit: true);
            pb.label.outlineColor = Color.black.WithAlpha(0.6f);
            pb.label.Stretch();
        }
        return pb;
    }

    /// <summary>A row of tabs, one per label, named <paramref name="name"/> + 1, 2, …; the first is selected.</summary>
    public static TabStrip Tabs(string name, Transform parent, float x, float y, float width, float height, params Caption[] labels)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<UiElement>().SetRect(x, y, width, height);
        var strip = holder.AddComponent<TabStrip>();
        var n = Math.Max(1, labels.Length);
        var w = (width - Theme.Gap * (n - 1)) / n;
        for (var i = 0; i < labels.Length; i++)
        {
            var index = i;
            var tab = Btn(name + (i + 1), holder.transform, Theme.CardRow, Theme.RadiusButton);
            tab.SetRect(i * (w + Theme.Gap), 0, w, height);
            tab.onClick += () => strip.Select(index);
            var l = Label(name + (i + 1) + "Text", tab.transform, labels[i], MathF.Min(Theme.BodySize, height * 0.45f), Theme.Soft, bold: true, fit: true);
            l.Stretch(10, 0, 10, 0);
            strip.tabs.Add(tab);
            strip.labels.Add(l);
        }
        strip.Select(0);
        return strip;
    }

    /// <summary>An on/off switch named <paramref name="name"/> (the pressable track).</summary>
    public static Kit.Toggle Switch(string name, Transform parent, float x, float y, bool on, float width = 150, float height = 76)
    {
        var track = Btn(name, parent, Theme.Off, height / 2f);
        track.SetRect(x, y, width, height);
        track.outlineColor = Color.white.WithAlpha(0.35f);
        track.outlineWidth = Theme.ButtonOutline;
        var knob = Img(name + "Knob", track.transform, Color.white, 0, ImageShape.Circle);
        knob.raycastTarget = false;
        var t = track.gameObject.AddComponent<Kit.Toggle>();
        t.track = track;
        t.knob = knob;
        t.SetWithoutNotify(on);
        track.onClick += t.Flip;
        return t;
    }

    /// <summary>A scrolled column; add rows to <c>list.content</c> at <c>list.NextRow(height)</c>.</summary>
    public static ScrollList List(string name, Transform parent, float x, float y, float width, float height)
    {
        var area = new SceneObject(name, parent).AddComponent<ScrollArea>();
        area.SetRect(x, y, width, height);
        area.color = Color.clear;
        area.shape = ImageShape.Rectangle;
        var content = new SceneObject(name + "Content", area.transform).AddComponent<UiElement>();
        content.SetRect(0, 0, width, 0);
        area.content = content;
        var list = area.gameObject.AddComponent<ScrollList>();
        list.area = area;
        list.content = content;
        return list;
    }

    /// <summary>A one-line text field with a gold edge; <paramref name="limit"/> letters at most (0: no limit).</summary>
    public static InputField Field(string name, Transform parent, float x, float y, float width, float height, int limit, string placeholder)
    {
        var f = new SceneObject(name, parent).AddComponent<InputField>();
        f.SetRect(x, y, width, height);
        f.characterLimit = limit;
        f.contentType = InputContent.Standard;
        f.placeholder = placeholder;
        f.fontSize = Theme.BodySize;
        f.shape = ImageShape.Rounded;
        f.cornerRadius = Theme.RadiusSmall;
        f.outlineColor = Theme.Gold.WithAlpha(0.6f);
        f.outlineWidth = Theme.ButtonOutline;
        return f;
    }

    /// <summary>
    /// A hover tip on an element: after the pointer rests on it a moment, a small card beside the
    /// pointer says what it does (<paramref name="text"/>, read each time it shows, in the player's
    /// language). The scene's one tip card is made with its first tip. For an element with parts
    /// inside it (a row, an offer), put it on the element that holds them.
    /// </summary>
    public static HoverTip Tooltip(SceneObject owner, Func<Lang, string> text)
    {
        TooltipView.ForScene();
        // The pointer finds the element anywhere over it, not only over the parts that take presses
        // (a row's back is decoration otherwise); a press there still does nothing.
        var el = owner.GetComponent<UiElement>();
        if (el != null) el.raycastTarget = true;
        var tip = owner.GetComponent<HoverTip>() ?? owner.AddComponent<HoverTip>();
        tip.Text = text;
        return tip;
    }

    // ---- the small parts everything above is made of ------------------------------------------------

    /// <summary>A filled shape (a box, a badge, a bar's back).</summary>
    public static Image Img(string name, Transform parent, Color color, float radius = Theme.RadiusSmall, ImageShape shape = ImageShape.Rounded)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.color = color;
        img.shape = shape;
        img.cornerRadius = radius;
        return img;
    }

    /// <summary>A shape that takes no presses: decoration, backs of signs, rules.</summary>
    public static Image Deco(string name, Transform parent, Color color, float radius = Theme.RadiusSmall, ImageShape shape = ImageShape.Rounded)
    {
        var img = Img(name, parent, color, radius, shape);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A plain pressable shape; one the player cannot press yet reads as off (<see cref="Theme.Off"/>).</summary>
    public static Button Btn(string name, Transform parent, Color color, float radius = Theme.RadiusSmall, ImageShape shape = ImageShape.Rounded)
    {
        var b = new SceneObject(name, parent).AddComponent<Button>();
        b.color = color;
        b.shape = shape;
        b.cornerRadius = radius;
        b.disabledTint = Theme.Off;
        return b;
    }

    /// <summary>
    /// A text label. With <paramref name="fit"/> it shrinks (to half its size) rather than
    /// spill out of its rectangle: for texts whose length depends on the language or a figure.
    /// </summary>
    public static Text Label(string name, Transform parent, Caption text, float size, Color color, bool bold = false,
        TextAnchor align = TextAnchor.MiddleCenter, bool fit = false)
    {
        var t = new SceneObject(name, parent).AddComponent<Text>();
        t.fontSize = size;
        t.color = color;
        t.bold = bold;
        t.alignment = align;
        text.WriteTo(t);
        if (fit)
        {
            t.autoSize = true;
            t.minSize = size * Theme.MinShrink;
        }
        return t;
    }

    /// <summary>A drawn picture ("coin", "token", "passenger", …); white keeps its own colours.</summary>
    public static Image Icon(string name, Transform parent, string sprite, float x, float y, float size)
    {
        var icon = Icon(name, parent, sprite, Color.white);
        icon.SetRect(x, y, size, size);
        return icon;
    }

    /// <summary>One of the drawn pictures in a tint, taking no presses; the caller places it (<c>SetRect</c>, <c>Stretch</c>).</summary>
    public static Image Icon(string name, Transform parent, string sprite, Color tint)
    {
        var icon = Img(name, parent, tint, 0, ImageShape.Circle);
        icon.sprite = sprite;
        icon.raycastTarget = false;
        return icon;
    }
}

/// <summary>Where a panel's card sits: in the middle of the screen, or on its bottom edge.</summary>
public enum PanelDock { Center, Bottom }

/// <summary>The parts of a panel the kit built; fill <see cref="Card"/> below <see cref="ContentTop"/>.</summary>
public sealed record PanelFrame(SceneObject Root, Canvas Canvas, PanelRoot PanelRoot, Image Veil, Image Card, Image Header,
    Text Title, Button Close, float Width, float Height)
{
    /// <summary>Where the card's content starts, below the header.</summary>
    public float ContentTop => Theme.HeaderHeight + Theme.Gap;
}

/// <summary>The parts of a panel's heading the kit built, and where the content under it may start.</summary>
public sealed record PanelHeading(Text Title, Text Subtitle, float Bottom);

/// <summary>The parts of a row the kit built.</summary>
public sealed record PanelRow(Image Back, Image Icon, Text Glyph, Text Label, Text Value, PriceButton Action);
