using Quillrun.Engine.Core;

namespace Quillrun.Game.Ui;

/// <summary>
/// The game's one look: every colour, corner radius, type size and spacing the panels, the
/// top bar and the world signs use. Deep navy cards, one warm gold, green for "go", red for
/// "close". Change a value here and every panel follows; behaviours read it too (a button
/// that turns gold when ready, a label that turns red when short).
/// </summary>
public static class Theme
{
    // ---- colours ------------------------------------------------------------------------
    /// <summary>The game's gold: panel headers, prices, the top bar's rule, the unlock bar.</summary>
    public static readonly Color Gold = new(0.99f, 0.76f, 0.2f);
    /// <summary>Dark text on gold.</summary>
    public static readonly Color Ink = new(0.13f, 0.1f, 0.05f);
    /// <summary>A panel's card.</summary>
    public static readonly Color Card = new(0.11f, 0.15f, 0.24f, 1f);
    /// <summary>A row or a box inside a card.</summary>
    public static readonly Color CardRow = new(0.18f, 0.23f, 0.34f, 1f);
    /// <summary>The top and bottom bars of the game screen.</summary>
    public static readonly Color Bar = new(0.07f, 0.1f, 0.18f, 0.93f);
    /// <summary>The dark pills the top bar's figures sit in.</summary>
    public static readonly Color Pill = new(0.03f, 0.05f, 0.1f, 0.92f);
    /// <summary>A small square button of the top bar (menu, eye).</summary>
    public static readonly Color BarButton = new(0.22f, 0.28f, 0.42f);
    /// <summary>Plain text on a card.</summary>
    public static readonly Color Text = Color.white;
    /// <summary>Secondary text on a card: subtitles, explanations.</summary>
    public static readonly Color Soft = new(0.78f, 0.82f, 0.9f);
    /// <summary>"Go": buy, hire, confirm, income.</summary>
    public static readonly Color Go = new(0.2f, 0.72f, 0.3f);
    /// <summary>The dark edge of a "go" button.</summary>
    public static readonly Color GoEdge = new(0.08f, 0.35f, 0.12f);
    /// <summary>"Stop": close buttons, warnings.</summary>
    public static readonly Color Stop = new(0.86f, 0.26f, 0.22f);
    /// <summary>Blue for information: levels, videos.</summary>
    public static readonly Color Info = new(0.3f, 0.55f, 0.95f);
    /// <summary>Tokens, the second currency.</summary>
    public static readonly Color Token = new(0.62f, 0.42f, 0.96f);
    /// <summary>Money coming in.</summary>
    public static readonly Color Income = new(0.21f, 0.83f, 0.29f);
    /// <summary>The shadow under a card.</summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    /// <summary>The tint of a button the player cannot press yet: deep enough to read as off at a glance.</summary>
    public static readonly Color Off = new(0.45f, 0.45f, 0.5f);
    /// <summary>The dark pill under a world sign (the unlock timer).</summary>
    public static readonly Color SignBack = new(0.08f, 0.1f, 0.16f, 0.92f);

    /// <summary>Pale gold text on a green or dark sign.</summary>
    public static readonly Color GoldLight = new(1f, 0.9f, 0.6f);
    /// <summary>The dark edge of a gold sign or button.</summary>
    public static readonly Color GoldEdge = new(0.45f, 0.28f, 0.05f);
    /// <summary>A station's buying spot: affordable (green) and not yet (red-orange).</summary>
    public static readonly Color SpotAffordable = new(0.1184032f, 0.6226415f, 0.06167675f);
    public static readonly Color SpotTooDear = new(0.6235294f, 0.2208583f, 0.06274509f);
    /// <summary>A station's money bar (the bank filling up).</summary>
    public static readonly Color Bank = new(0.3f, 0.75f, 1f);

    // The start screens (loading, language): an evening sky, cream cards, the game's name in gold.
    public static readonly Color EveningSky = new(0.09f, 0.13f, 0.27f);
    public static readonly Color EveningSkyLow = new(0.20f, 0.23f, 0.42f);
    /// <summary>A light card (the language buttons).</summary>
    public static readonly Color Paper = new(0.97f, 0.96f, 0.92f);
    /// <summary>Dark text on a light card.</summary>
    public static readonly Color PaperInk = new(0.12f, 0.14f, 0.22f);
    /// <summary>The warm outline of the game's name.</summary>
    public static readonly Color TitleEdge = new(0.35f, 0.18f, 0.05f, 0.9f);

    // The bottom bar's tiles, one colour each.
    public static readonly Color TileTrain = new(0.93f, 0.45f, 0.18f);
    public static readonly Color TileManagers = new(0.2f, 0.62f, 0.38f);
    public static readonly Color TileQuests = new(0.25f, 0.5f, 0.92f);
    public static readonly Color TilePowerUps = new(0.9f, 0.3f, 0.45f);
    public static readonly Color TilePermanent = new(0.56f, 0.36f, 0.9f);
    public static readonly Color TileSections = new(0.1f, 0.62f, 0.7f);
    public static readonly Color TileLeaderboard = new(0.85f, 0.62f, 0.12f);
    public static readonly Color TileAchievements = new(0.78f, 0.28f, 0.62f);

    // The three boost offers on the main screen.
    public static readonly Color BoostEarn = new(0.95f, 0.55f, 0.12f);
    public static readonly Color BoostSpeed = new(0.22f, 0.52f, 0.95f);
    public static readonly Color BoostStation = new(0.2f, 0.68f, 0.4f);
    /// <summary>A plain choice beside a "go" one (collect without the video).</summary>
    public static readonly Color Plain = new(0.3f, 0.36f, 0.5f);
    /// <summary>A choice of a row not picked (the power-ups' 2× / 3× / 5×); the picked one is <see cref="Go"/>.</summary>
    public static readonly Color Unchosen = new(0.42f, 0.45f, 0.52f);
    /// <summary>The back of the train panel's turning preview.</summary>
    public static readonly Color PreviewBack = new(0.16f, 0.22f, 0.34f, 1f);

    // The golds and yellows of things in the world (3D shapes and the figures over them).
    /// <summary>The world's gold: the zeppelin's coin and sparks, a station's spire.</summary>
    public static readonly Color WorldGold = new(1f, 0.84f, 0.25f);
    /// <summary>The golden money train, its rails and stop, and the figure it pays.</summary>
    public static readonly Color WagonGold = new(1f, 0.8f, 0.22f);
    /// <summary>The darker gold of the money train's bands, cab and platform.</summary>
    public static readonly Color WagonGoldDark = new(0.72f, 0.52f, 0.1f);
    /// <summary>The coins heaped in the money train's wagons.</summary>
    public static readonly Color Coins = new(1f, 0.9f, 0.4f);
    /// <summary>A warm light: the money train's lamp, the glow of the tour's highlight.</summary>
    public static readonly Color WarmLight = new(1f, 0.95f, 0.6f);
    /// <summary>The dark outline of a gold figure over the world (a payout).</summary>
    public static readonly Color GoldOutline = new(0.25f, 0.15f, 0f, 0.9f);
    /// <summary>The tour's yellow: the rim round what it points at, the glow round the train tile.</summary>
    public static readonly Color GuideYellow = new(1f, 0.86f, 0.15f);
    /// <summary>The VIP helicopter's gold: its pad's ring, its stripe and its tail fin.</summary>
    public static readonly Color HeliGold = new(0.95f, 0.78f, 0.2f);
    /// <summary>The yellow edge of a station's platform.</summary>
    public static readonly Color PlatformEdge = new(0.98f, 0.85f, 0.2f);
    /// <summary>A ring bus's yellow body and its darker roof.</summary>
    public static readonly Color BusYellow = new(0.98f, 0.82f, 0.22f);
    public static readonly Color BusRoof = new(0.98f, 0.78f, 0.15f);
    /// <summary>The yellow crane over a station being built.</summary>
    public static readonly Color CraneYellow = new(0.95f, 0.78f, 0.15f);

    /// <summary>The veil a panel lays over the line: dark for panels that cover it, light for those that show a station.</summary>
    public const float VeilDark = 0.55f;
    public const float VeilLight = 0.25f;

    /// <summary>Badge colours of stations 1 to 6.</summary>
    public static readonly Color[] StationColors =
    {
        new(0.95f, 0.45f, 0.2f), new(0.25f, 0.6f, 0.95f), new(0.6f, 0.4f, 0.9f),
        new(0.2f, 0.75f, 0.6f), new(0.95f, 0.35f, 0.55f), new(0.9f, 0.75f, 0.2f),
    };

    /// <summary>Station n's badge colour (1 … 6; others wrap round).</summary>
    public static Color StationColor(int n) => StationColors[((n - 1) % 6 + 6) % 6];

    // ---- corner radii (canvas units) ----------------------------------------------------
    public const float RadiusCard = 44f;
    public const float RadiusRow = 30f;
    public const float RadiusButton = 30f;
    public const float RadiusSmall = 18f;

    // ---- type sizes (canvas units) ------------------------------------------------------
    /// <summary>A panel's title in its gold header.</summary>
    public const float TitleSize = 56f;
    /// <summary>The big line of a panel (a station's name).</summary>
    public const float DisplaySize = 72f;
    /// <summary>A section heading inside a card.</summary>
    public const float HeadingSize = 46f;
    /// <summary>A row's label, a button's text.</summary>
    public const float BodySize = 40f;
    /// <summary>Explanations under a heading or a row's label.</summary>
    public const float SmallSize = 30f;
    /// <summary>The smallest text: a tile's name, a bar's figure.</summary>
    public const float TinySize = 24f;
    // The other sizes, each named for what uses it.
    /// <summary>A station's level pill; the level a buy sign asks for.</summary>
    public const float SignPillSize = 19f;
    public const float SignNoteSize = 20f;
    /// <summary>A train card's subtitle; a card's "level needed".</summary>
    public const float CaptionSize = 22f;
    public const float NoteSize = 26f;
    /// <summary>A station's bank over the line.</summary>
    public const float SignFigureSize = 28f;
    /// <summary>A card's button; the version line.</summary>
    public const float CardButtonSize = 32f;
    /// <summary>The player id; the small payout effect.</summary>
    public const float FootnoteSize = 34f;
    /// <summary>The income explanation, the loading label.</summary>
    public const float InfoSize = 36f;
    /// <summary>A world sign's text (the unlock timer, the money train's collect), the social offer.</summary>
    public const float SignBodySize = 38f;
    /// <summary>A badge's mark; the leaderboard's crown.</summary>
    public const float BadgeSize = 42f;
    public const float CrownSize = 44f;
    /// <summary>The big buttons' text (watch, collect), a row's glyph.</summary>
    public const float ButtonSize = 50f;
    /// <summary>A tile's or an entry's glyph, the token figure, a payout over the world.</summary>
    public const float GlyphSize = 56f;
    /// <summary>The cash figure; a big glyph.</summary>
    public const float FigureSize = 60f;
    /// <summary>An effect's mark, the level-up, the doubled collect, a row's number.</summary>
    public const float MarkSize = 64f;
    /// <summary>The reward offer's bonus; the waiting dots.</summary>
    public const float BonusSize = 66f;
    public const float DotsSize = 70f;
    /// <summary>A language's own name on the language screen.</summary>
    public const float LanguageNameSize = 84f;
    /// <summary>The welcome-back amount; the rating's stars; the reward's picture glyph.</summary>
    public const float AmountSize = 90f;
    public const float StarsSize = 96f;
    public const float IconGlyphSize = 110f;
    /// <summary>The language screen's title, the reward's done mark; the game's name on the loading screen.</summary>
    public const float HeroSize = 130f;
    public const float GameNameSize = 170f;
    /// <summary>Auto-sized text never shrinks below this share of its size.</summary>
    public const float MinShrink = 0.5f;

    // ---- spacing and sizes (canvas units) -----------------------------------------------
    /// <summary>Inner margin of a card.</summary>
    public const float Pad = 30f;
    /// <summary>Between rows and controls.</summary>
    public const float Gap = 16f;
    public const float HeaderHeight = 132f;
    public const float CloseSize = 100f;
    public const float CardOutline = 5f;
    public const float ButtonOutline = 3f;
    /// <summary>How far a card's shadow falls below it.</summary>
    public const float ShadowDrop = 12f;
    /// <summary>Canvas order of the panels: over the top bar and the buying panel (<see cref="CanvasOrder"/>).</summary>
    public const int PanelSortOrder = CanvasOrder.Panel;
}
