/*
 * Gives the interface its words: reading a property on a language record hands five literals to
 * Row, which returns the one that matches the record's Code, or the English one for a code without
 * an arm of its own. The properties hold no state and run again at every read, so a string that a
 * caller has kept stays in the old language until the row is read anew. Rows without marks are
 * ready to show. Rows with {0} go through Fill, and rows with "|" through Counted, which gets an
 * index from FormFor, cuts that form out with Form and puts the figures in. A row shown without
 * that step would put its braces or bars on the screen.
 */
namespace Quillrun.Game.Localisation;

// The table of the game's texts: one row per text, with its five languages.
//
// Glossary: the one word each language uses for each thing the game talks about
// (English | Spanish | French | Turkish | Russian). A new text uses these words.
//   age (one of the seven runs; never "section", "region", "zone" or "area")
//                      | era               | ère                  | çağ               | эпоха
//   station            | estación          | station              | istasyon          | станция
//   line (the railway) | línea             | ligne                | hat               | линия
//   train              | tren              | train                | tren              | поезд
//   wagon              | vagón             | wagon                | vagon             | вагон
//   bus (brings passengers to its station)
//                      | autobús           | bus                  | otobüs            | автобус
//   passenger          | pasajero          | passager             | yolcu             | пассажир
//   cash (the money)   | dinero            | argent               | para              | деньги
//   earnings (what the line makes)
//                      | ganancias         | gains                | kazanç            | доход
//   income (earnings per second or minute)
//                      | ingresos          | revenu               | gelir             | доход
//   token              | ficha             | jeton                | jeton             | жетон
//   reputation         | reputación        | réputation           | itibar            | репутация
//   upgrade            | mejora            | amélioration         | geliştirme        | улучшение
//   permanent upgrade  | mejora permanente | amélioration permanente | kalıcı geliştirme | постоянное улучшение
//   mega upgrade       | megamejora        | méga-amélioration    | mega geliştirme   | мегаулучшение
//   step (one buy on an upgrade row)
//                      | paso              | étape                | adım              | шаг
//   level              | nivel             | niveau               | seviye            | уровень
//   train level (the player's level, raised by train upgrades)
//                      | nivel de tren     | niveau de train      | tren seviyesi     | уровень поезда
//   manager (drives a station's bus)
//                      | gerente           | gérant               | yönetici          | менеджер
//   assistant (who speaks in the tour)
//                      | asistente         | assistant            | asistan           | помощник
//   quest              | misión            | quête                | görev             | задание
//   boost              | potenciador       | bonus                | güçlendirici      | усиление
//   video (a rewarded video offer)
//                      | vídeo             | vidéo                | video             | видео
//   golden express (the money train)
//                      | expreso dorado    | express doré         | altın ekspres     | золотой экспресс
//   golden wagon       | vagón dorado      | wagon doré           | altın vagon       | золотой вагон
//   lap                | vuelta            | tour                 | tur               | круг
//   offline            | sin conexión      | hors ligne           | çevrimdışı        | офлайн
//   cloud save         | guardado en la nube | sauvegarde cloud   | bulut kaydı       | облачное сохранение
//   backup             | copia de seguridad | copie de secours    | yedek             | резервная копия
//   user ID            | ID de usuario     | identifiant          | kullanıcı kimliği | ID пользователя
//   PIN code           | código PIN        | code PIN             | PIN kodu          | PIN-код
//   nickname           | apodo             | pseudo               | takma ad          | ник
//   the player         | jefe (tú)         | patron (vous)        | patron (sen)      | босс (вы)
//
// Writing: English in sentence case (headings in capitals), one space after a colon, none
// before it except in French (" : ", " ! ", " ? "), "…" rather than "..", one "!" at most.
//
// How to add a text: add one row here, where it belongs among its panel's texts,
//
//     public string MyNewText => Row(
//         en: "English",
//         sp: "Español",
//         fr: "Français",
//         tr: "Türkçe",
//         ru: "Русский");
//
// and read it in the panel as `Lang.Get.MyNewText`. A row that lacks a language does not
// compile; the tests name any row whose text is blank, left in English or too long for its
// label at 540 × 960.
//
// A text with {0} (and {1}) is a pattern: the panel fills in its figures with Lang.Fill, so each
// language puts them where it reads right ("Step 3 of 10", "Adım 3/10"). Texts that end in ":"
// are captions with their figure beside them. No text carries markup or a line break.
//
// A text that counts something ("Complete {0} laps") holds one form per plural category, split
// by "|", and the panel fills it with `l.Counted(pattern, count, figure)`: English, Spanish and
// French "one|other" (French 0 and 1 take the one), Russian "one|few|many" ("{0} круг|{0} круга|
// {0} кругов": 1, 21 круг; 2, 23 круга; 5, 11, 12 кругов), Turkish a single form.
public abstract partial class Lang
{
    /// <summary>
    /// Row receives its arguments by name, so the order of the five lines has no effect: a record
    /// with Code 5 gets "İstasyon" wherever that line stands. English and French share the word
    /// "Station", so equal strings in two columns are not by themselves a sign of a forgotten
    /// translation.
    /// </summary>
    public string istasyonLang => Row(
        en: "Station",
        sp: "Estación",
        fr: "Station",
        tr: "İstasyon",
        ru: "Станция");

    /// <summary>
    /// The level goes in as ready text: Fill with "12" gives "Needs train level 12" and, in French,
    /// "Niveau de train 12 requis", where the figure stands inside the sentence. A caller therefore
    /// cannot simply append the number. gerekliseviye holds the same five texts, so a change of
    /// wording belongs in both rows.
    /// </summary>
    public string levelrequired => Row(
        en: "Needs train level {0}",
        sp: "Requiere nivel de tren {0}",
        fr: "Niveau de train {0} requis",
        tr: "Tren seviyesi {0} gerekli",
        ru: "Нужен уровень поезда {0}");

    /// <summary>
    /// The colon and the space before the figure belong to the pattern, which lets French put its
    /// extra space before the colon. A currency sign does not, so the amount has to arrive with it:
    /// "$500" gives "Price: $500" and "Prix : $500".
    /// </summary>
    public string price => Row(
        en: "Price: {0}",
        sp: "Precio: {0}",
        fr: "Prix : {0}",
        tr: "Fiyat: {0}",
        ru: "Цена: {0}");

    public string BuyThisStation => Row(
        en: "Buy this station",
        sp: "Comprar esta estación",
        fr: "Acheter cette station",
        tr: "Bu istasyonu satın al",
        ru: "Купить эту станцию");

    /// <summary>
    /// The capitals are typed by hand in each language and not made from a small-letter row.
    /// Invariant upper-casing turns the Turkish "i" into "I", while the language needs "İ", as in
    /// "YENİ BİR İSTASYON KUR".
    /// </summary>
    public string Buildanewstation => Row(
        en: "BUILD A NEW STATION",
        sp: "CONSTRUIR UNA NUEVA ESTACIÓN",
        fr: "CONSTRUIRE UNE NOUVELLE STATION",
        tr: "YENİ BİR İSTASYON KUR",
        ru: "ПОСТРОИТЬ НОВУЮ СТАНЦИЮ");

    /// <summary>
    /// The title carries no amount, so it can be shown as it is read. The sum goes into
    /// notifySubtitlekasalar, which is a pattern.
    /// </summary>
    public string notifytitlekasalar => Row(
        en: "Your stations are full!",
        sp: "¡Tus estaciones están llenas!",
        fr: "Vos stations sont pleines !",
        tr: "İstasyonların doldu!",
        ru: "Ваши станции заполнены!");

    /// <summary>
    /// The amount must be put in with Fill, and it needs its currency sign, as the pattern has
    /// none. The exclamation marks differ in place: Spanish opens "¡" right before {0}, so "$500"
    /// gives "¡$500 te esperan!", which a caller could not build by joining a fixed start to a
    /// number.
    /// </summary>
    public string notifySubtitlekasalar => Row(
        en: "Boss, the cash boxes are full: {0} is waiting for you!",
        sp: "Jefe, las cajas están llenas: ¡{0} te esperan!",
        fr: "Patron, les caisses sont pleines : {0} vous attendent !",
        tr: "Patron, kasalar doldu: {0} seni bekliyor!",
        ru: "Босс, кассы полны: вас ждут {0}!");

    public string Ayarlar => Row(
        en: "Settings",
        sp: "Ajustes",
        fr: "Paramètres",
        tr: "Ayarlar",
        ru: "Настройки");

    /// <summary>
    /// The sentence points at a control by its letter, "the i button", in all five languages. If
    /// the panel's help button gets another sign, the text has to follow in each column.
    /// </summary>
    public string Subtitleayarlar => Row(
        en: "Using the cloud save for the first time? Press the i button and follow the steps.",
        sp: "¿Usas el guardado en la nube por primera vez? Pulsa el botón i y sigue los pasos.",
        fr: "Première sauvegarde dans le cloud ? Appuyez sur le bouton i et suivez les étapes.",
        tr: "Bulut kaydını ilk kez mi kullanıyorsun? i düğmesine bas ve adımları izle.",
        ru: "Впервые пользуетесь облачным сохранением? Нажмите кнопку i и следуйте подсказкам.");

    public string Rateus => Row(
        en: "Rate us",
        sp: "Valóranos",
        fr: "Notez-nous",
        tr: "Bizi değerlendir",
        ru: "Оцените нас");

    /// <summary>
    /// One heading for three settings, with the slashes inside the text. SettingsMusicText,
    /// SettingsEffectsText and SettingsAdsText name the same settings one at a time, so a setting
    /// that is renamed or taken away touches this row as well.
    /// </summary>
    public string MusicandSoundEffecT => Row(
        en: "Music / Sound / Video offers",
        sp: "Música / Sonido / Ofertas de vídeo",
        fr: "Musique / Sons / Offres vidéo",
        tr: "Müzik / Ses / Video teklifleri",
        ru: "Музыка / Звук / Видео");

    /// <summary>
    /// The noun here decides the endings of Lowtext, Middletext and Highttext: "calidad" and
    /// "qualité" are feminine and "качество" is neuter. If this caption takes a noun of another
    /// gender, those three rows must change with it.
    /// </summary>
    public string GraphicQuality => Row(
        en: "Graphics quality",
        sp: "Calidad gráfica",
        fr: "Qualité graphique",
        tr: "Grafik kalitesi",
        ru: "Качество графики");

    /// <summary>
    /// The same name stands in capitals in infoCloudtitle. The two are separate literals, so the
    /// feature keeps one name on both only if they are edited together.
    /// </summary>
    public string CloudSaveLoad => Row(
        en: "Cloud save",
        sp: "Guardado en la nube",
        fr: "Sauvegarde cloud",
        tr: "Bulut kaydı",
        ru: "Облачное сохранение");

    /// <summary>
    /// The text says user ID, although the property's name suggests a user name. BirHataOldu and
    /// the infoCloud rows use the same term in their sentences, so the field and the instructions
    /// match.
    /// </summary>
    public string usernametext => Row(
        en: "User ID",
        sp: "ID de usuario",
        fr: "Identifiant",
        tr: "Kullanıcı kimliği",
        ru: "ID пользователя");

    public string Pincodetext => Row(
        en: "PIN code",
        sp: "Código PIN",
        fr: "Code PIN",
        tr: "PIN kodu",
        ru: "PIN-код");

    /// <summary>
    /// infoCloudSaveSubtitle quotes this caption inside its sentence: "press Save", "pulsa
    /// Guardar", "appuyez sur Enregistrer", "Kaydet'e bas", «Сохранить». A new caption here leaves
    /// those instructions pointing at a button that no longer has that name, so both rows change
    /// together.
    /// </summary>
    public string Savetext => Row(
        en: "Save",
        sp: "Guardar",
        fr: "Enregistrer",
        tr: "Kaydet",
        ru: "Сохранить");

    /// <summary>
    /// infoCloudLoadSubtitle quotes this caption in its instructions ("press Load", "Yükle'ye
    /// bas"). Turkish joins a case ending to the quoted word, so a new word there may need another
    /// ending as well.
    /// </summary>
    public string Loadtext => Row(
        en: "Load",
        sp: "Cargar",
        fr: "Charger",
        tr: "Yükle",
        ru: "Загрузить");

    /// <summary>
    /// The message asks the player to check the ID and the PIN, so it suits a refused pair. When
    /// the server could not be reached at all, noConnectionText has the fitting words; this one
    /// would send the player looking for a typing mistake that is not there.
    /// </summary>
    public string BirHataOldu => Row(
        en: "Please check your user ID and PIN code.",
        sp: "Revisa tu ID de usuario y tu código PIN.",
        fr: "Vérifiez votre identifiant et votre code PIN.",
        tr: "Kullanıcı kimliğini ve PIN kodunu kontrol et.",
        ru: "Проверьте ID пользователя и PIN-код.");

    /// <summary>
    /// Two subjects in one heading, with SettingsLanguageText and Supportext as the single names.
    /// The words are repeated here and not put together from those rows, so a renamed part must be
    /// changed twice.
    /// </summary>
    public string LanguageSupport => Row(
        en: "Language / Support",
        sp: "Idioma / Soporte",
        fr: "Langue / Assistance",
        tr: "Dil / Destek",
        ru: "Язык / Поддержка");

    public string Supportext => Row(
        en: "Support",
        sp: "Soporte",
        fr: "Assistance",
        tr: "Destek",
        ru: "Поддержка");

    /// <summary>
    /// "Offline" is written with the glossary's term in each language, the same one that
    /// OfflineCashtitle uses in capitals. That shared word is what tells the player which earnings
    /// the notifications are about.
    /// </summary>
    public string NotificationText => Row(
        en: "Offline earnings notifications",
        sp: "Avisos de ganancias sin conexión",
        fr: "Notifications des gains hors ligne",
        tr: "Çevrimdışı kazanç bildirimleri",
        ru: "Уведомления о доходе офлайн");

    /// <summary>
    /// The adjective agrees with the noun of GraphicQuality: feminine "Baja" and "Basse", neuter
    /// "Низкое". It is no general word for "low": beside a masculine noun the Spanish, French and
    /// Russian would have the wrong ending.
    /// </summary>
    public string Lowtext => Row(
        en: "Low",
        sp: "Baja",
        fr: "Basse",
        tr: "Düşük",
        ru: "Низкое");

    /// <summary>
    /// Feminine in Spanish and French and neuter in Russian, to agree with the graphics quality.
    /// The property says middle, but the English text is "Medium".
    /// </summary>
    public string Middletext => Row(
        en: "Medium",
        sp: "Media",
        fr: "Moyenne",
        tr: "Orta",
        ru: "Среднее");

    /// <summary>
    /// Takes the same agreement as Lowtext and Middletext: "Alta", "Haute", "Высокое". The property
    /// is spelled Highttext and callers must use that spelling.
    /// </summary>
    public string Highttext => Row(
        en: "High",
        sp: "Alta",
        fr: "Haute",
        tr: "Yüksek",
        ru: "Высокое");

    public string SettingsMusicText => Row(
        en: "Music",
        sp: "Música",
        fr: "Musique",
        tr: "Müzik",
        ru: "Музыка");

    public string SettingsEffectsText => Row(
        en: "Sound effects",
        sp: "Efectos de sonido",
        fr: "Effets sonores",
        tr: "Ses efektleri",
        ru: "Звуковые эффекты");

    /// <summary>
    /// The row speaks of video offers in all five languages, although its name says ads.
    /// Guide14text tells the player that the video offers can be turned off in the settings, so the
    /// two wordings need to stay recognisable as the same switch.
    /// </summary>
    public string SettingsAdsText => Row(
        en: "Video offers",
        sp: "Ofertas de vídeo",
        fr: "Offres vidéo",
        tr: "Video teklifleri",
        ru: "Предложения видео");

    /// <summary>
    /// The caption is itself translated, so a player who has picked a language by mistake must find
    /// "Язык" or "Dil" in that language. The native names in Lang.Languages do not change with the
    /// current language.
    /// </summary>
    public string SettingsLanguageText => Row(
        en: "Language",
        sp: "Idioma",
        fr: "Langue",
        tr: "Dil",
        ru: "Язык");

    public string SettingsPrivacyText => Row(
        en: "Privacy policy",
        sp: "Política de privacidad",
        fr: "Politique de confidentialité",
        tr: "Gizlilik politikası",
        ru: "Политика конфиденциальности");

    public string SettingsCreditsText => Row(
        en: "Credits",
        sp: "Créditos",
        fr: "Crédits",
        tr: "Emeği geçenler",
        ru: "Авторы");

    public string SettingsKeysText => Row(
        en: "Controls",
        sp: "Controles",
        fr: "Commandes",
        tr: "Kontroller",
        ru: "Управление");

    /// <summary>
    /// Names the setting whose choices are NotationShortText, NotationScientificText and
    /// NotationEngineeringText. Its noun is feminine in Spanish, French and Russian, and the
    /// choices that are adjectives take their endings from it.
    /// </summary>
    public string NotationCaption => Row(
        en: "Number notation",
        sp: "Notación de números",
        fr: "Notation des nombres",
        tr: "Sayı gösterimi",
        ru: "Запись чисел");

    /// <summary>
    /// Feminine in Spanish, French and Russian ("Corta", "Courte", "Краткая") because it describes
    /// the notation. It would not fit beside a masculine noun.
    /// </summary>
    public string NotationShortText => Row(
        en: "Short",
        sp: "Corta",
        fr: "Courte",
        tr: "Kısa",
        ru: "Краткая");

    /// <summary>
    /// "Científica" and "Научная" are feminine to agree with the caption NotationCaption. French
    /// "Scientifique" has one form for both genders, so the agreement does not show there.
    /// </summary>
    public string NotationScientificText => Row(
        en: "Scientific",
        sp: "Científica",
        fr: "Scientifique",
        tr: "Bilimsel",
        ru: "Научная");

    /// <summary>
    /// Spanish and French use a noun here ("Ingeniería", "Ingénieur") where Russian has the
    /// feminine adjective "Инженерная". A change of the caption's noun would therefore touch the
    /// Russian text but not those two.
    /// </summary>
    public string NotationEngineeringText => Row(
        en: "Engineering",
        sp: "Ingeniería",
        fr: "Ingénieur",
        tr: "Mühendislik",
        ru: "Инженерная");

    public string UiSizeText => Row(
        en: "Interface size",
        sp: "Tamaño de la interfaz",
        fr: "Taille de l'interface",
        tr: "Arayüz boyutu",
        ru: "Размер интерфейса");

    /// <summary>
    /// A heading without a colon, meant to have names under or after it. Turkish and Russian do not
    /// end on a free preposition that could run on into a name, Turkish using a noun phrase, "Yapım
    /// araçları", so the row reads right as a line of its own.
    /// </summary>
    public string CreditsMadeWith => Row(
        en: "Built with",
        sp: "Hecho con",
        fr: "Réalisé avec",
        tr: "Yapım araçları",
        ru: "Создано с помощью");

    public string CreditsFontText => Row(
        en: "Font",
        sp: "Fuente",
        fr: "Police",
        tr: "Yazı tipi",
        ru: "Шрифт");

    /// <summary>
    /// The game's name is part of the literal in all five languages, with the case or preposition
    /// that the sentence needs around it. A change of the name means an edit of each column and not
    /// of one constant.
    /// </summary>
    public string CreditsThanks => Row(
        en: "Thank you for playing Quillrun!",
        sp: "¡Gracias por jugar a Quillrun!",
        fr: "Merci de jouer à Quillrun !",
        tr: "Quillrun oynadığın için teşekkürler!",
        ru: "Спасибо, что играете в Quillrun!");

    public string StatsTitle => Row(
        en: "Statistics",
        sp: "Estadísticas",
        fr: "Statistiques",
        tr: "İstatistikler",
        ru: "Статистика");

    // The settings menu's button that shows the folder of the game's log files (for a bug report).
    public string SettingsLogFolderText => Row(
        en: "Log files",
        sp: "Registros",
        fr: "Journaux",
        tr: "Günlük dosyaları",
        ru: "Файлы журнала");

    /// <summary>
    /// "Section" in the property's name stands beside "age" in the text, and the glossary keeps the
    /// player's word to age. StatsCashTotal is the partner row for the sum over all ages, so mixing
    /// the two up would show the right figure under the wrong caption.
    /// </summary>
    public string StatsCashSection => Row(
        en: "Cash earned in this age",
        sp: "Dinero ganado en esta era",
        fr: "Argent gagné dans cette ère",
        tr: "Bu çağda kazanılan para",
        ru: "Заработано в этой эпохе");

    /// <summary>
    /// Covers all ages together, while StatsCashSection covers the present one. The Russian pair
    /// differs in little more than "в этой эпохе" against "за все эпохи", so check which is which
    /// before moving them.
    /// </summary>
    public string StatsCashTotal => Row(
        en: "Cash earned in all ages",
        sp: "Dinero ganado en todas las eras",
        fr: "Argent gagné dans toutes les ères",
        tr: "Tüm çağlarda kazanılan para",
        ru: "Заработано за все эпохи");

    /// <summary>
    /// CloudComparePlayTime has the same five texts. They are separate rows, so the statistics and
    /// the cloud comparison use one name for this figure only while both are edited alike.
    /// </summary>
    public string StatsPlayTime => Row(
        en: "Time played",
        sp: "Tiempo jugado",
        fr: "Temps de jeu",
        tr: "Oynama süresi",
        ru: "Время в игре");

    /// <summary>
    /// States that the income is per second, so the figure beside it needs no "/s" to be
    /// understood. The unit is spelled out in the caption, while PerSecondUnit holds the short
    /// form.
    /// </summary>
    public string StatsBestIncome => Row(
        en: "Best income per second",
        sp: "Mejores ingresos por segundo",
        fr: "Meilleur revenu par seconde",
        tr: "Saniye başına en yüksek gelir",
        ru: "Лучший доход в секунду");

    public string StatsLaps => Row(
        en: "Train laps",
        sp: "Vueltas del tren",
        fr: "Tours du train",
        tr: "Tren turları",
        ru: "Круги поезда");

    public string StatsStops => Row(
        en: "Station stops",
        sp: "Paradas en estaciones",
        fr: "Arrêts en station",
        tr: "İstasyon durakları",
        ru: "Остановки на станциях");

    /// <summary>
    /// This is a caption beside a number and not a counted row: it has no "|" and its noun stays
    /// plural. With 1 passenger the caption still reads "Passengers carried", which is right for a
    /// heading.
    /// </summary>
    public string StatsPassengers => Row(
        en: "Passengers carried",
        sp: "Pasajeros transportados",
        fr: "Passagers transportés",
        tr: "Taşınan yolcular",
        ru: "Перевезено пассажиров");

    public string StatsZeppelins => Row(
        en: "Zeppelins collected",
        sp: "Zepelines recogidos",
        fr: "Zeppelins récoltés",
        tr: "Toplanan zeplinler",
        ru: "Собрано дирижаблей");

    /// <summary>
    /// The name says wagons but the text speaks of the golden express, the whole train. In the
    /// glossary the golden wagon is a different thing, so the property's name is no guide to the
    /// term the player sees.
    /// </summary>
    public string StatsMoneyWagons => Row(
        en: "Golden express collections",
        sp: "Cobros del expreso dorado",
        fr: "Collectes de l'express doré",
        tr: "Altın ekspres tahsilatları",
        ru: "Сборы золотого экспресса");

    public string StatsAges => Row(
        en: "Ages reached",
        sp: "Eras alcanzadas",
        fr: "Ères atteintes",
        tr: "Ulaşılan çağlar",
        ru: "Пройдено эпох");

    // ---- the line report: what each station earns, measured ----

    public string LineReportTitle => Row(
        en: "LINE REPORT",
        sp: "INFORME DE LA LÍNEA",
        fr: "RAPPORT DE LA LIGNE",
        tr: "HAT RAPORU",
        ru: "ОТЧЁТ ПО ЛИНИИ");

    /// <summary>
    /// A one-word form of LineReportTitle, which in all five languages also names the line. It
    /// gives the same thing a shorter name, so a panel that is renamed needs both rows changed.
    /// </summary>
    public string LineReportTile => Row(
        en: "REPORT",
        sp: "INFORME",
        fr: "RAPPORT",
        tr: "RAPOR",
        ru: "ОТЧЁТ");

    public string LineReportHeading => Row(
        en: "WHAT EACH STATION EARNS",
        sp: "LO QUE GANA CADA ESTACIÓN",
        fr: "CE QUE RAPPORTE CHAQUE STATION",
        tr: "HER İSTASYONUN KAZANCI",
        ru: "ДОХОД КАЖДОЙ СТАНЦИИ");

    /// <summary>
    /// The span of the measurement, the last minute, is written in words in all five languages. If
    /// the window over which the payouts are added up gets longer or shorter, the sentence must be
    /// changed by hand, and so must Secondlyinfobox, which names the same span.
    /// </summary>
    public string LineReportSubtitle => Row(
        en: "Measured from the stations' payouts over the last minute of play, boosts included.",
        sp: "Medido con los pagos de las estaciones en el último minuto de juego, potenciadores incluidos.",
        fr: "Mesuré sur les paiements des stations pendant la dernière minute de jeu, bonus compris.",
        tr: "İstasyonların son bir dakikalık oyundaki ödemelerinden ölçülür, güçlendiriciler dahil.",
        ru: "По выплатам станций за последнюю минуту игры, с учётом усилений.");

    public string LineReportWholeLine => Row(
        en: "Whole line",
        sp: "Toda la línea",
        fr: "Toute la ligne",
        tr: "Tüm hat",
        ru: "Вся линия");

    /// <summary>
    /// The figure is put in where the language wants it: with "$500" English gives "$500 a minute"
    /// and Turkish "dakikada $500", with the unit in front. A caller that wrote the number and then
    /// a fixed unit could not serve both.
    /// </summary>
    public string LineReportPerMinute => Row(
        en: "{0} a minute",
        sp: "{0} por minuto",
        fr: "{0} par minute",
        tr: "dakikada {0}",
        ru: "{0} в минуту");

    /// <summary>
    /// Stands in place of a figure, so it has no {0} and needs no Fill. It closes with the single
    /// character "…", which takes one place in the string and not three.
    /// </summary>
    public string LineReportMeasuring => Row(
        en: "Measuring…",
        sp: "Midiendo…",
        fr: "Mesure en cours…",
        tr: "Ölçülüyor…",
        ru: "Идёт замер…");

    /// <summary>
    /// "Comprada", "achetée" and "куплена" are feminine because they speak of a station. The row
    /// cannot be reused for a thing that is masculine in those languages, such as a train or a
    /// manager.
    /// </summary>
    public string LineReportNotBought => Row(
        en: "Not bought yet",
        sp: "Aún no comprada",
        fr: "Pas encore achetée",
        tr: "Henüz satın alınmadı",
        ru: "Ещё не куплена");

    /// <summary>
    /// This is the bare unit with no place for the number, so the caller writes the count itself.
    /// DurationDays has the number in its pattern and uses longer words in Spanish and Turkish,
    /// which means that the two are not interchangeable.
    /// </summary>
    public string StatsDays => Row(
        en: "d",
        sp: "d",
        fr: "j",
        tr: "g",
        ru: "д");

    /// <summary>
    /// Describes two behaviours in one text: closing what is open, and opening the settings when
    /// neither the panel nor the explanation is. If the key's order of precedence changes, the
    /// whole sentence changes and not one half of it.
    /// </summary>
    public string KeysEscText => Row(
        en: "Close the top panel or the income explanation; with neither open, open the settings",
        sp: "Cerrar el panel superior o la explicación de los ingresos; si no hay ninguno abierto, abrir los ajustes",
        fr: "Fermer le panneau du dessus ou l'explication du revenu ; si rien n'est ouvert, ouvrir les paramètres",
        tr: "Üstteki paneli ya da gelir açıklamasını kapat; ikisi de açık değilse ayarları aç",
        ru: "Закрыть верхнюю панель или пояснение к доходу; если ничего не открыто — открыть настройки");

    public string KeysPanText => Row(
        en: "Move the view",
        sp: "Mover la vista",
        fr: "Déplacer la vue",
        tr: "Görüntüyü kaydır",
        ru: "Сдвинуть вид");

    public string KeysZoomText => Row(
        en: "Zoom in and out",
        sp: "Acercar y alejar",
        fr: "Zoomer et dézoomer",
        tr: "Yakınlaştır ve uzaklaştır",
        ru: "Приблизить и отдалить");

    public string KeysDragText => Row(
        en: "Move the view with a glide",
        sp: "Mover la vista con inercia",
        fr: "Déplacer la vue avec élan",
        tr: "Görüntüyü süzülerek kaydır",
        ru: "Сдвинуть вид с инерцией");

    /// <summary>
    /// The half after the semicolon sets this movement apart from KeysDragText, where the view
    /// glides on. Both begin with the same words, so without that half the two rows of the key list
    /// would look like a repetition.
    /// </summary>
    public string KeysRightDragText => Row(
        en: "Move the view; the ground follows the pointer",
        sp: "Mover la vista; el suelo sigue al puntero",
        fr: "Déplacer la vue ; le sol suit le pointeur",
        tr: "Görüntüyü kaydır; zemin imleci izler",
        ru: "Сдвинуть вид; земля следует за указателем");

    public string KeysSpaceText => Row(
        en: "Speed the game up for a moment",
        sp: "Acelerar el juego un momento",
        fr: "Accélérer le jeu un instant",
        tr: "Oyunu bir an hızlandır",
        ru: "Ненадолго ускорить игру");

    public string KeysFullText => Row(
        en: "Full screen and back",
        sp: "Pantalla completa y volver",
        fr: "Plein écran et retour",
        tr: "Tam ekran ve geri",
        ru: "Полный экран и обратно");

    /// <summary>
    /// The word in brackets tells the player that the key is a diagnostic aid and not a part of
    /// play. It is inside the literal, so the bracketed word is translated with the rest.
    /// </summary>
    public string KeysShadowText => Row(
        en: "Show the shadow map (diagnostics)",
        sp: "Mostrar el mapa de sombras (diagnóstico)",
        fr: "Afficher la carte des ombres (diagnostic)",
        tr: "Gölge haritasını göster (tanılama)",
        ru: "Показать карту теней (диагностика)");

    /// <summary>
    /// The steps ×1, ×10, ×100 are literals in all five languages, and the last one repeats the
    /// language's own MaxText: "MAX", "MÁX.", "MAX", "MAKS.", "МАКС.". A new step, or another short
    /// form in MaxText, has to be carried into this row by hand.
    /// </summary>
    public string KeysAmountText => Row(
        en: "Buy amount ×1, ×10, ×100, MAX (in an upgrade panel)",
        sp: "Cantidad de compra ×1, ×10, ×100, MÁX. (en un panel de mejoras)",
        fr: "Quantité d'achat ×1, ×10, ×100, MAX (dans un panneau d'amélioration)",
        tr: "Satın alma miktarı ×1, ×10, ×100, MAKS. (bir geliştirme panelinde)",
        ru: "Количество покупки ×1, ×10, ×100, МАКС. (в панели улучшений)");

    /// <summary>
    /// Names an input, while KeysZoomText and its neighbours name what an input does. Turkish needs
    /// two words here, "fare tekerleği", so a place laid out for "wheel" must hold more than twice
    /// its length.
    /// </summary>
    public string KeysWheelCap => Row(
        en: "wheel",
        sp: "rueda",
        fr: "molette",
        tr: "fare tekerleği",
        ru: "колесо");

    /// <summary>
    /// Spanish shortens the side to "izq." and Russian names the left button without the word for
    /// dragging. The entry keeps to a few words in each language because it labels an input and
    /// does not explain it.
    /// </summary>
    public string KeysLeftDragCap => Row(
        en: "left drag",
        sp: "arrastrar izq.",
        fr: "glisser gauche",
        tr: "sol sürükle",
        ru: "левая кнопка");

    /// <summary>
    /// The mirror of KeysLeftDragCap, with the same shortening: "der." in Spanish, and the button
    /// alone in Russian. Edit the two as a pair, or the left and the right will read as different
    /// kinds of input.
    /// </summary>
    public string KeysRightDragCap => Row(
        en: "right drag",
        sp: "arrastrar der.",
        fr: "glisser droit",
        tr: "sağ sürükle",
        ru: "правая кнопка");

    public string KeysSpaceCap => Row(
        en: "Space",
        sp: "Espacio",
        fr: "Espace",
        tr: "Boşluk",
        ru: "Пробел");

    /// <summary>
    /// The name of the row speaks of rating, but the text says that the game is in beta. The
    /// request itself stands in RateUsSubtitle and the answer in RateusBtnText, so the three make
    /// sense when shown together.
    /// </summary>
    public string RateusTitle => Row(
        en: "WE'RE STILL IN BETA :(",
        sp: "AÚN ESTAMOS EN BETA :(",
        fr: "NOUS SOMMES ENCORE EN BÊTA :(",
        tr: "HÂLÂ BETA AŞAMASINDAYIZ :(",
        ru: "МЫ ВСЁ ЕЩЁ В БЕТЕ :(");

    public string RateUsSubtitle => Row(
        en: "We like you a lot and hope you like us too! Tell us what you think.",
        sp: "¡Nos caes muy bien y esperamos gustarte! Cuéntanos qué te parece.",
        fr: "On vous aime beaucoup et on espère que c'est réciproque ! Dites-nous ce que vous en pensez.",
        tr: "Seni çok sevdik, umarız sen de bizi seversin! Düşüncelerini bizimle paylaş.",
        ru: "Вы нам очень нравитесь, и мы надеемся, что это взаимно! Поделитесь своим мнением.");

    public string RateusBtnText => Row(
        en: "SURE!",
        sp: "¡CLARO!",
        fr: "AVEC PLAISIR",
        tr: "TABİİ!",
        ru: "КОНЕЧНО");

    /// <summary>
    /// PermanentTile repeats this name with soft hyphens between the syllables. They are characters
    /// of that string, so the two rows are not equal when compared, and a new name has to be typed
    /// in both.
    /// </summary>
    public string Permanenthead => Row(
        en: "PERMANENT UPGRADES",
        sp: "MEJORAS PERMANENTES",
        fr: "AMÉLIORATIONS PERMANENTES",
        tr: "KALICI GELİŞTİRMELER",
        ru: "ПОСТОЯННЫЕ УЛУЧШЕНИЯ");

    // The permanent upgrades' tile: the panel's name, broken at its syllables where it must.
    public string PermanentTile => Row(
        en: "PER\u00ADMA\u00ADNENT UPGRADES",
        sp: "ME\u00ADJO\u00ADRAS PER\u00ADMA\u00ADNEN\u00ADTES",
        fr: "AMÉ\u00ADLIO\u00ADRA\u00ADTIONS PER\u00ADMA\u00ADNENTES",
        tr: "KALICI GELİŞ\u00ADTİR\u00ADME\u00ADLER",
        ru: "ПО\u00ADСТО\u00ADЯН\u00ADНЫЕ УЛУЧ\u00ADШЕ\u00ADНИЯ");

    /// <summary>
    /// A headline that states a rule of the game: the upgrades are kept. Permanentsubtitle,
    /// sectionsteppermanent and AgeConfirmKeptList say the same, so a change to what survives a new
    /// age reaches all four.
    /// </summary>
    public string Permanenttitle => Row(
        en: "THESE UPGRADES ARE FOREVER!",
        sp: "¡ESTAS MEJORAS SON PARA SIEMPRE!",
        fr: "CES AMÉLIORATIONS SONT DÉFINITIVES !",
        tr: "BU GELİŞTİRMELER KALICIDIR!",
        ru: "ЭТИ УЛУЧШЕНИЯ НАВСЕГДА!");

    /// <summary>
    /// Promises that these upgrades stay when the player moves to a new age. The promise is text
    /// and nothing here ties it to the code that carries the upgrades over, so the two must be kept
    /// in step by hand.
    /// </summary>
    public string Permanentsubtitle => Row(
        en: "Upgrade how your whole line runs, for good: these upgrades stay when you move to a new age.",
        sp: "Mejora para siempre el funcionamiento de toda tu línea: estas mejoras se quedan al pasar a una nueva era.",
        fr: "Améliorez pour de bon toute votre ligne : ces améliorations restent quand vous passez à une nouvelle ère.",
        tr: "Tüm hattının işleyişini kalıcı olarak geliştir: bu geliştirmeler yeni bir çağa geçince de kalır.",
        ru: "Навсегда улучшайте работу всей линии: эти улучшения остаются при переходе в новую эпоху.");

    /// <summary>
    /// The five texts equal those of TicketPriceBig. This row speaks of the upgrade for all
    /// stations and the other is a separate literal, so rewording one leaves the other as it was.
    /// </summary>
    public string Permanent_Bilet_title => Row(
        en: "TICKET PRICE",
        sp: "PRECIO DEL BILLETE",
        fr: "PRIX DU BILLET",
        tr: "BİLET FİYATI",
        ru: "ЦЕНА БИЛЕТА");

    /// <summary>
    /// "At every station" is the point that sets this upgrade apart from a station's own steps,
    /// whose texts speak of "this station". Keep that reach in the sentence when shortening it.
    /// </summary>
    public string Permanent_Bilet_Subtitle => Row(
        en: "Raises the ticket price at every station, for good.",
        sp: "Sube para siempre el precio del billete en todas las estaciones.",
        fr: "Augmente pour de bon le prix du billet dans toutes les stations.",
        tr: "Tüm istasyonlarda bilet fiyatını kalıcı olarak artırır.",
        ru: "Навсегда повышает цену билета на всех станциях.");

    /// <summary>
    /// trainhizititle has the same five texts, so the title alone does not tell the permanent
    /// upgrade from the train's own. The subtitles do: this one says "for good", while
    /// trainhizisubtitle says that the train reaches the stations faster.
    /// </summary>
    public string Permanent_TrenHizi_title => Row(
        en: "TRAIN SPEED",
        sp: "VELOCIDAD DEL TREN",
        fr: "VITESSE DU TRAIN",
        tr: "TREN HIZI",
        ru: "СКОРОСТЬ ПОЕЗДА");

    public string Permanent_TrenHizi_Subtitle => Row(
        en: "Makes every train faster, for good.",
        sp: "Hace más rápidos todos los trenes, para siempre.",
        fr: "Rend tous les trains plus rapides, pour de bon.",
        tr: "Tüm trenleri kalıcı olarak hızlandırır.",
        ru: "Навсегда ускоряет все поезда.");

    /// <summary>
    /// The name's middle part does not show it, but the text is about the golden express as a
    /// whole. Permanent_paravagonuhizlandir_title is its partner for speed, and the two share the
    /// glossary's term in each language.
    /// </summary>
    public string Permanent_ParaVagonuKazanc_title => Row(
        en: "GOLDEN EXPRESS EARNINGS",
        sp: "GANANCIAS DEL EXPRESO DORADO",
        fr: "GAINS DE L'EXPRESS DORÉ",
        tr: "ALTIN EKSPRES KAZANCI",
        ru: "ДОХОД ЗОЛОТОГО ЭКСПРЕССА");

    public string Permanent_ParaVagonuKazanc_Subtitle => Row(
        en: "Raises what the golden express pays, for good.",
        sp: "Aumenta para siempre lo que paga el expreso dorado.",
        fr: "Augmente pour de bon ce que rapporte l'express doré.",
        tr: "Altın ekspresin kazancını kalıcı olarak artırır.",
        ru: "Навсегда увеличивает доход золотого экспресса.");

    /// <summary>
    /// Here the buses of all stations are meant: Spanish "DE LOS AUTOBUSES", French "DES BUS" and
    /// Russian "АВТОБУСОВ" are plural, while istasyonringhizititle has the singular for one
    /// station's bus. English and Turkish are the same in both rows, so a check in English does not
    /// show the difference.
    /// </summary>
    public string Permanent_RingleriHizlandir_title => Row(
        en: "BUS SPEED",
        sp: "VELOCIDAD DE LOS AUTOBUSES",
        fr: "VITESSE DES BUS",
        tr: "OTOBÜS HIZI",
        ru: "СКОРОСТЬ АВТОБУСОВ");

    public string Permanent_RingleriHizlandir_Subtitle => Row(
        en: "Makes the buses of every station faster, for good.",
        sp: "Hace más rápidos los autobuses de todas las estaciones, para siempre.",
        fr: "Rend les bus de toutes les stations plus rapides, pour de bon.",
        tr: "Tüm istasyonların otobüslerini kalıcı olarak hızlandırır.",
        ru: "Навсегда ускоряет автобусы всех станций.");

    /// <summary>
    /// OfflineCashtitle has the same five texts. There they head the payment and here an upgrade,
    /// and the subtitle Permanent_idlemaxkazanc_Subtitle is what tells the player that a share is
    /// being raised.
    /// </summary>
    public string Permanent_idlemaxkazanc_title => Row(
        en: "OFFLINE EARNINGS",
        sp: "GANANCIAS SIN CONEXIÓN",
        fr: "GAINS HORS LIGNE",
        tr: "ÇEVRİMDIŞI KAZANÇ",
        ru: "ДОХОД ОФЛАЙН");

    /// <summary>
    /// The upgrade raises a share of the earnings and not the earnings themselves, and the wording
    /// keeps that in all five languages ("la parte", "la part", "payını", "долю"). Dropping the
    /// word would promise more than the sentence says now.
    /// </summary>
    public string Permanent_idlemaxkazanc_Subtitle => Row(
        en: "Raises the share of earnings your line makes while you are away.",
        sp: "Aumenta la parte de las ganancias que tu línea obtiene mientras no estás.",
        fr: "Augmente la part des gains que votre ligne fait pendant votre absence.",
        tr: "Sen yokken hattının elde ettiği kazancın payını artırır.",
        ru: "Увеличивает долю дохода, который линия приносит без вас.");

    public string Permanent_vipHeliYuzde_title => Row(
        en: "HELICOPTER EARNINGS",
        sp: "GANANCIAS DEL HELICÓPTERO",
        fr: "GAINS DE L'HÉLICOPTÈRE",
        tr: "HELİKOPTER KAZANCI",
        ru: "ДОХОД ВЕРТОЛЁТА");

    /// <summary>
    /// Names both things that the helicopter brings, cash and tokens. If one of them stops being
    /// raised by the upgrade, its word must go from each language, as the list is plain text.
    /// </summary>
    public string Permanent_vipHeliYuzde_Subtitle => Row(
        en: "Raises the cash and tokens the helicopter brings, for good.",
        sp: "Aumenta para siempre el dinero y las fichas que trae el helicóptero.",
        fr: "Augmente pour de bon l'argent et les jetons que rapporte l'hélicoptère.",
        tr: "Helikopterin getirdiği parayı ve jetonları kalıcı olarak artırır.",
        ru: "Навсегда увеличивает деньги и жетоны, которые приносит вертолёт.");

    /// <summary>
    /// Differs from trainhizititle in naming the golden express, not the player's own train. The
    /// two speeds have separate rows so that a player can tell which train an upgrade concerns.
    /// </summary>
    public string Permanent_paravagonuhizlandir_title => Row(
        en: "GOLDEN EXPRESS SPEED",
        sp: "VELOCIDAD DEL EXPRESO DORADO",
        fr: "VITESSE DE L'EXPRESS DORÉ",
        tr: "ALTIN EKSPRES HIZI",
        ru: "СКОРОСТЬ ЗОЛОТОГО ЭКСПРЕССА");

    public string Permanent_paravagonuhizlandir_Subtitle => Row(
        en: "Makes the golden express faster, for good.",
        sp: "Hace más rápido el expreso dorado, para siempre.",
        fr: "Rend l'express doré plus rapide, pour de bon.",
        tr: "Altın ekspresi kalıcı olarak hızlandırır.",
        ru: "Навсегда ускоряет золотой экспресс.");

    /// <summary>
    /// Carries no colon, unlike StationCapacity and TicketPrice next to it, so it reads as a
    /// heading over its figure. Russian shortens the first word to "Макс.".
    /// </summary>
    public string StationMaxEarnings => Row(
        en: "Maximum station earnings",
        sp: "Ganancia máxima de la estación",
        fr: "Gains maximum de la station",
        tr: "Azami istasyon kazancı",
        ru: "Макс. доход станции");

    /// <summary>
    /// The colon ends the string with no space after it. A caller that joins the figure straight on
    /// gets "Station capacity:20", so the gap must come from the layout or be added.
    /// </summary>
    public string StationCapacity => Row(
        en: "Station capacity:",
        sp: "Capacidad de la estación:",
        fr: "Capacité de la station :",
        tr: "İstasyon kapasitesi:",
        ru: "Вместимость станции:");

    /// <summary>
    /// The small-letter caption with its colon; TicketPriceBig is the same term in capitals without
    /// one. French keeps a space before the colon, which is part of the literal and must survive an
    /// edit.
    /// </summary>
    public string TicketPrice => Row(
        en: "Ticket price:",
        sp: "Precio del billete:",
        fr: "Prix du billet :",
        tr: "Bilet fiyatı:",
        ru: "Цена билета:");

    /// <summary>
    /// Written out and not derived from TicketPrice: that row ends in a colon, and the Turkish
    /// "Bilet fiyatı" needs "BİLET FİYATI", with dots that an invariant upper-casing would not
    /// produce.
    /// </summary>
    public string TicketPriceBig => Row(
        en: "TICKET PRICE",
        sp: "PRECIO DEL BILLETE",
        fr: "PRIX DU BILLET",
        tr: "BİLET FİYATI",
        ru: "ЦЕНА БИЛЕТА");

    /// <summary>
    /// What the name calls Ring is a bus in all five texts. Trainstationcooldown also speaks of the
    /// bus and its time, but of its arrival and without a colon, so the two rows suit different
    /// places.
    /// </summary>
    public string RingCooldown => Row(
        en: "Bus waiting time:",
        sp: "Espera del autobús:",
        fr: "Attente du bus :",
        tr: "Otobüs bekleme süresi:",
        ru: "Ожидание автобуса:");

    public string RingCapacity => Row(
        en: "Bus capacity:",
        sp: "Capacidad del autobús:",
        fr: "Capacité du bus :",
        tr: "Otobüs kapasitesi:",
        ru: "Вместимость автобуса:");

    /// <summary>
    /// The name says station upgrade, while the player reads "MEGA UPGRADE", a term of its own in
    /// the glossary. The plain heading for a station's upgrades is StationSubtitleinfo.
    /// </summary>
    public string StationUpgrade => Row(
        en: "MEGA UPGRADE",
        sp: "MEGAMEJORA",
        fr: "MÉGA-AMÉLIORATION",
        tr: "MEGA GELİŞTİRME",
        ru: "МЕГАУЛУЧШЕНИЕ");

    /// <summary>
    /// Takes two figures: the level first and the change of the ticket price second. The pattern
    /// puts no sign or unit beside {1}, so the text given must bring its own. Turkish reads "SEVİYE
    /// {0} MEGA GELİŞTİRME", with the level in front. Giving one figure where two are named makes
    /// string.Format throw.
    /// </summary>
    public string MegaUpgradeFormat => Row(
        en: "MEGA UPGRADE AT LEVEL {0}: TICKET PRICE {1}",
        sp: "MEGAMEJORA EN EL NIVEL {0}: PRECIO DEL BILLETE {1}",
        fr: "MÉGA-AMÉLIORATION AU NIVEAU {0} : PRIX DU BILLET {1}",
        tr: "SEVİYE {0} MEGA GELİŞTİRME: BİLET FİYATI {1}",
        ru: "МЕГАУЛУЧШЕНИЕ НА УРОВНЕ {0}: ЦЕНА БИЛЕТА {1}");

    public string TrainStationStats => Row(
        en: "Station statistics",
        sp: "Estadísticas de la estación",
        fr: "Statistiques de la station",
        tr: "İstasyon istatistikleri",
        ru: "Статистика станции");

    public string StationSubtitleinfo => Row(
        en: "Upgrade the station",
        sp: "Mejora la estación",
        fr: "Améliorez la station",
        tr: "İstasyonu geliştir",
        ru: "Улучшайте станцию");

    /// <summary>
    /// The name speaks of a train station, but the time is that of the bus: "Bus arrival time".
    /// There is no colon and no {0}, so the seconds have to be placed beside it.
    /// </summary>
    public string Trainstationcooldown => Row(
        en: "Bus arrival time",
        sp: "Llegada del autobús",
        fr: "Arrivée du bus",
        tr: "Otobüs varış süresi",
        ru: "Прибытие автобуса");

    /// <summary>
    /// A caption for one of two words that follow it: Assignedlng or Nonelng. "Gerente", "gérant"
    /// and "менеджер" are masculine, which fixes the endings of those two.
    /// </summary>
    public string Managerstatus => Row(
        en: "Manager:",
        sp: "Gerente:",
        fr: "Gérant :",
        tr: "Yönetici:",
        ru: "Менеджер:");

    /// <summary>
    /// Small first letter because the word continues the line that Managerstatus opens: "Manager:
    /// assigned". Spanish "asignado", French "assigné" and Russian "назначен" are masculine to
    /// agree with the manager.
    /// </summary>
    public string Assignedlng => Row(
        en: "assigned",
        sp: "asignado",
        fr: "assigné",
        tr: "atandı",
        ru: "назначен");

    /// <summary>
    /// The opposite of Assignedlng, with the same small first letter and the same masculine ending.
    /// Turkish puts the negation inside the verb, "atanmadı" against "atandı", so the text cannot
    /// be made by putting "not" before the other row.
    /// </summary>
    public string Nonelng => Row(
        en: "not assigned",
        sp: "sin asignar",
        fr: "non assigné",
        tr: "atanmadı",
        ru: "не назначен");

    public string istasyonkapasitetitle => Row(
        en: "STATION CAPACITY",
        sp: "CAPACIDAD DE LA ESTACIÓN",
        fr: "CAPACITÉ DE LA STATION",
        tr: "İSTASYON KAPASİTESİ",
        ru: "ВМЕСТИМОСТЬ СТАНЦИИ");

    /// <summary>
    /// Explains the station's capacity as passengers waiting, while istasyonringkapasitesubtitle
    /// explains the bus's capacity as passengers per trip. The word capacity is common to both
    /// titles, so the subtitles must keep that difference.
    /// </summary>
    public string istasyonakapasitesubtitle => Row(
        en: "More passengers can wait at the station.",
        sp: "Más pasajeros pueden esperar en la estación.",
        fr: "Plus de passagers peuvent attendre à la station.",
        tr: "İstasyonda daha çok yolcu bekleyebilir.",
        ru: "На станции может ждать больше пассажиров.");

    public string istasyonringkapasitetitle => Row(
        en: "BUS CAPACITY",
        sp: "CAPACIDAD DEL AUTOBÚS",
        fr: "CAPACITÉ DU BUS",
        tr: "OTOBÜS KAPASİTESİ",
        ru: "ВМЕСТИМОСТЬ АВТОБУСА");

    public string istasyonringkapasitesubtitle => Row(
        en: "This station's bus brings more passengers on each trip.",
        sp: "El autobús de esta estación trae más pasajeros en cada viaje.",
        fr: "Le bus de cette station amène plus de passagers à chaque trajet.",
        tr: "Bu istasyonun otobüsü her seferde daha çok yolcu getirir.",
        ru: "Автобус этой станции привозит больше пассажиров за рейс.");

    /// <summary>
    /// Singular in Spanish, French and Russian because it belongs to one station's bus.
    /// QuestRingHizititle has the same five texts; Permanent_RingleriHizlandir_title has the plural
    /// for the buses of all stations.
    /// </summary>
    public string istasyonringhizititle => Row(
        en: "BUS SPEED",
        sp: "VELOCIDAD DEL AUTOBÚS",
        fr: "VITESSE DU BUS",
        tr: "OTOBÜS HIZI",
        ru: "СКОРОСТЬ АВТОБУСА");

    /// <summary>
    /// "This station's bus" limits the promise to one station. The permanent upgrade of the bus
    /// speed says "every station", and the two sentences are the player's means of choosing between
    /// cash and tokens for it.
    /// </summary>
    public string istasyonringhizisubtitle => Row(
        en: "This station's bus brings its passengers faster.",
        sp: "El autobús de esta estación trae a sus pasajeros más rápido.",
        fr: "Le bus de cette station amène ses passagers plus vite.",
        tr: "Bu istasyonun otobüsü yolcularını daha hızlı getirir.",
        ru: "Автобус этой станции привозит пассажиров быстрее.");

    public string nowaytext => Row(
        en: "NO WAY!",
        sp: "¡NI HABLAR!",
        fr: "PAS QUESTION !",
        tr: "OLAMAZ!",
        ru: "НИ ЗА ЧТО!");

    public string changestationtext => Row(
        en: "Change station",
        sp: "Cambiar de estación",
        fr: "Changer de station",
        tr: "İstasyon değiştir",
        ru: "Сменить станцию");

    public string trainupgHeadtitle => Row(
        en: "TRAIN UPGRADES",
        sp: "MEJORAS DEL TREN",
        fr: "AMÉLIORATIONS DU TRAIN",
        tr: "TREN GELİŞTİRMELERİ",
        ru: "УЛУЧШЕНИЯ ПОЕЗДА");

    public string trainupgHeadSubtitle => Row(
        en: "Upgrade your train.",
        sp: "Mejora tu tren.",
        fr: "Améliorez votre train.",
        tr: "Trenini geliştir.",
        ru: "Улучшайте свой поезд.");

    /// <summary>
    /// The title of the models' list; the rule for taking a model stands in
    /// trainCollectionHeadSubtitle. The words use the plural "trains" where the language has it,
    /// while trainupgHeadtitle speaks of the one train the player drives.
    /// </summary>
    public string trainCollectionHeadtitle => Row(
        en: "TRAIN COLLECTION",
        sp: "COLECCIÓN DE TRENES",
        fr: "COLLECTION DE TRAINS",
        tr: "TREN KOLEKSİYONU",
        ru: "КОЛЛЕКЦИЯ ПОЕЗДОВ");

    /// <summary>
    /// States two steps in order: reach the level a model needs, then choose it. gerekliseviye and
    /// choosecevir hold words for exactly these two states, a model still locked and one that can
    /// be taken.
    /// </summary>
    public string trainCollectionHeadSubtitle => Row(
        en: "Reach the train level each model needs, then choose it.",
        sp: "Alcanza el nivel de tren que pide cada modelo y elígelo.",
        fr: "Atteignez le niveau de train de chaque modèle, puis choisissez-le.",
        tr: "Her modelin istediği tren seviyesine ulaş, sonra onu seç.",
        ru: "Достигните нужного уровня поезда и выберите модель.");

    public string trainhizititle => Row(
        en: "TRAIN SPEED",
        sp: "VELOCIDAD DEL TREN",
        fr: "VITESSE DU TRAIN",
        tr: "TREN HIZI",
        ru: "СКОРОСТЬ ПОЕЗДА");

    public string trainhizisubtitle => Row(
        en: "Your train reaches the stations faster.",
        sp: "Tu tren llega antes a las estaciones.",
        fr: "Votre train atteint les stations plus vite.",
        tr: "Trenin istasyonlara daha hızlı ulaşır.",
        ru: "Поезд быстрее добирается до станций.");

    /// <summary>
    /// The capacity is that of the wagon in all five languages, while trainkapasitesubtitle speaks
    /// of seats on the whole train and of new wagons. The glossary keeps wagon and train apart, so
    /// do not merge the two words.
    /// </summary>
    public string trainkapasitetitle => Row(
        en: "WAGON CAPACITY",
        sp: "CAPACIDAD DEL VAGÓN",
        fr: "CAPACITÉ DU WAGON",
        tr: "VAGON KAPASİTESİ",
        ru: "ВМЕСТИМОСТЬ ВАГОНА");

    /// <summary>
    /// Explains that capacity also brings new wagons as it grows. Take care when shortening:
    /// without the second half a new wagon would appear with nothing on the panel to account for
    /// it.
    /// </summary>
    public string trainkapasitesubtitle => Row(
        en: "More seats on your train; new wagons join as it grows.",
        sp: "Más asientos en tu tren; se suman vagones a medida que crece.",
        fr: "Plus de places dans votre train ; de nouveaux wagons s'ajoutent.",
        tr: "Treninde daha çok koltuk; büyüdükçe yeni vagonlar eklenir.",
        ru: "Больше мест в поезде; с ростом добавляются вагоны.");

    public string trainkonfortitle => Row(
        en: "WAGON COMFORT",
        sp: "CONFORT DEL VAGÓN",
        fr: "CONFORT DU WAGON",
        tr: "VAGON KONFORU",
        ru: "КОМФОРТ ВАГОНА");

    /// <summary>
    /// Links comfort to the ticket price, which the title alone does not do. trenkazanclariniartir
    /// is the pattern for such a rise in percent, "Ticket price +{0}%".
    /// </summary>
    public string trainkonforsubtitle => Row(
        en: "More comfortable wagons sell tickets at a higher price.",
        sp: "Los vagones más cómodos venden billetes más caros.",
        fr: "Des wagons plus confortables vendent des billets plus chers.",
        tr: "Daha konforlu vagonlar biletleri daha pahalıya satar.",
        ru: "Комфортные вагоны продают билеты дороже.");

    /// <summary>
    /// One word in capitals, with no {0} and no punctuation. English and French write it alike, so
    /// a French screen that shows "TRAIN" has not fallen back to English.
    /// </summary>
    public string traincevir => Row(
        en: "TRAIN",
        sp: "TREN",
        fr: "TRAIN",
        tr: "TREN",
        ru: "ПОЕЗД");

    /// <summary>
    /// Under the price on the sign of a station not yet bought, while the player's train is below
    /// the level the station needs: the level it counts, short enough for the sign's one line.
    /// </summary>
    public string SignNeedsTrainLevel => Row(
        en: "Train level {0}",
        sp: "Nivel de tren {0}",
        fr: "Niveau de train {0}",
        tr: "Tren seviyesi {0}",
        ru: "Уровень поезда {0}");

    /// <summary>
    /// A bare word with no place for a number. For a level with its figure use LevelFormat, which
    /// lets the language decide on the order, although all five happen to put the figure last.
    /// </summary>
    public string levelcevir => Row(
        en: "LEVEL",
        sp: "NIVEL",
        fr: "NIVEAU",
        tr: "SEVİYE",
        ru: "УРОВЕНЬ");

    /// <summary>
    /// Fill with "7" gives "Level 7", "Nivel 7", "Niveau 7", "Seviye 7", "Уровень 7". The noun does
    /// not change with the number, because the figure names a level and does not count levels, so
    /// no forms split by "|" are needed.
    /// </summary>
    public string LevelFormat => Row(
        en: "Level {0}",
        sp: "Nivel {0}",
        fr: "Niveau {0}",
        tr: "Seviye {0}",
        ru: "Уровень {0}");

    /// <summary>
    /// Close to SignNeedsTrainLevel but not equal: Spanish has "Nivel del tren" here and "Nivel de
    /// tren" there, and French "du train" against "de train". English, Turkish and Russian match,
    /// so a swap of the two rows would go unnoticed in those languages.
    /// </summary>
    public string TrainLevelFormat => Row(
        en: "Train level {0}",
        sp: "Nivel del tren {0}",
        fr: "Niveau du train {0}",
        tr: "Tren seviyesi {0}",
        ru: "Уровень поезда {0}");

    /// <summary>
    /// Both figures are required, the step reached and the number of steps, in this order. Turkish
    /// uses a bare slash with no word between them, so a caller must not expect a separator that it
    /// could search for or replace.
    /// </summary>
    public string StepFormat => Row(
        en: "Step {0} of {1}",
        sp: "Paso {0} de {1}",
        fr: "Étape {0} sur {1}",
        tr: "Adım {0}/{1}",
        ru: "Шаг {0} из {1}");

    /// <summary>
    /// The sign's place and gap differ: with "25" English and Russian give "25%", Spanish and
    /// French "25 %", and Turkish "%25". The figure must come without a sign, or it would be shown
    /// twice.
    /// </summary>
    public string PercentFormat => Row(
        en: "{0}%",
        sp: "{0} %",
        fr: "{0} %",
        tr: "%{0}",
        ru: "{0}%");

    /// <summary>
    /// A short form that ends in a full stop in Spanish, Turkish and Russian, so it does not close
    /// a sentence neatly there. KeysAmountText repeats the same forms inside its own literal and
    /// has to follow a change made here.
    /// </summary>
    public string MaxText => Row(
        en: "MAX",
        sp: "MÁX.",
        fr: "MAX",
        tr: "MAKS.",
        ru: "МАКС.");

    /// <summary>
    /// The slash is part of the text and no space comes before it: joined to "$50" it gives
    /// "$50/s", or "$50/sn" in Turkish. OfflineRate has the same unit written inside its pattern.
    /// </summary>
    public string PerSecondUnit => Row(
        en: "/s",
        sp: "/s",
        fr: "/s",
        tr: "/sn",
        ru: "/с");

    /// <summary>
    /// The plus and the percent sign belong to the pattern, so {0} is the bare number: "10" gives
    /// "Ticket price +10%" and in Turkish "Bilet fiyatı +%10". A figure already filled through
    /// PercentFormat would show the sign twice.
    /// </summary>
    public string trenkazanclariniartir => Row(
        en: "Ticket price +{0}%",
        sp: "Precio del billete +{0} %",
        fr: "Prix du billet +{0} %",
        tr: "Bilet fiyatı +%{0}",
        ru: "Цена билета +{0}%");

    /// <summary>
    /// The name of the model stands first in English and Turkish and last in Spanish and French.
    /// Russian sets it in quotation marks, «{0}», which are part of the pattern and must not be
    /// added by the caller.
    /// </summary>
    public string TrainModelFormat => Row(
        en: "{0} train",
        sp: "Tren {0}",
        fr: "Train {0}",
        tr: "{0} treni",
        ru: "Поезд «{0}»");

    /// <summary>
    /// An imperative or infinitive on a model that can be taken; choosedcevirR is the state after
    /// that. The two words differ in form in each language, so a panel that mixes them up offers
    /// what is already done.
    /// </summary>
    public string choosecevir => Row(
        en: "CHOOSE",
        sp: "ELEGIR",
        fr: "CHOISIR",
        tr: "SEÇ",
        ru: "ВЫБРАТЬ");

    /// <summary>
    /// "ELEGIDO", "CHOISI" and "ВЫБРАН" are masculine to agree with the train. The final capital R
    /// is part of the property's name.
    /// </summary>
    public string choosedcevirR => Row(
        en: "CHOSEN",
        sp: "ELEGIDO",
        fr: "CHOISI",
        tr: "SEÇİLDİ",
        ru: "ВЫБРАН");

    /// <summary>
    /// Word for word the same five texts as levelrequired. The figure is the train level and not a
    /// station's, and it goes in with Fill: "5" gives "Needs train level 5" and "Tren seviyesi 5
    /// gerekli".
    /// </summary>
    public string gerekliseviye => Row(
        en: "Needs train level {0}",
        sp: "Requiere nivel de tren {0}",
        fr: "Niveau de train {0} requis",
        tr: "Tren seviyesi {0} gerekli",
        ru: "Нужен уровень поезда {0}");

    /// <summary>
    /// A single noun in the singular with no {0} and no "|". Counted would return it unchanged
    /// whatever the count: Form finds no bar and gives back the whole text, so this word does not
    /// follow the number beside it.
    /// </summary>
    public string trainkapasitekoltukcevir => Row(
        en: "seat",
        sp: "asiento",
        fr: "place",
        tr: "koltuk",
        ru: "место");

    /// <summary>
    /// The name is Turkish, but the text is plain: the time that the train stands at a station.
    /// RingCooldown is the like caption for the bus, and both end in a colon with no space behind
    /// it.
    /// </summary>
    public string trainbeklemesuresi => Row(
        en: "Train stop time:",
        sp: "Parada del tren:",
        fr: "Arrêt du train :",
        tr: "Tren bekleme süresi:",
        ru: "Стоянка поезда:");

    /// <summary>
    /// The unit for seconds without a slash; PerSecondUnit is the one with it. Turkish uses "sn" in
    /// both, and DurationSeconds has the same short form after its figure, so the abbreviation
    /// should change in all of them or in none.
    /// </summary>
    public string saniyebirim => Row(
        en: "s",
        sp: "s",
        fr: "s",
        tr: "sn",
        ru: "с");

    public string Questmenuname => Row(
        en: "QUESTS",
        sp: "MISIONES",
        fr: "QUÊTES",
        tr: "GÖREVLER",
        ru: "ЗАДАНИЯ");

    /// <summary>
    /// Spanish and Turkish address the player with the familiar form, French and Russian with the
    /// polite one, as the glossary's last line sets out. The difference shows in the verbs:
    /// "COMPLETA" against "ACCOMPLISSEZ".
    /// </summary>
    public string Questheadtitle => Row(
        en: "COMPLETE QUESTS",
        sp: "COMPLETA MISIONES",
        fr: "ACCOMPLISSEZ DES QUÊTES",
        tr: "GÖREVLERİ TAMAMLA",
        ru: "ВЫПОЛНЯЙТЕ ЗАДАНИЯ");

    public string Questheadsubtitle => Row(
        en: "Complete quests to earn tokens. We'll tell you when new ones arrive.",
        sp: "Completa misiones para ganar fichas. Te avisaremos cuando lleguen nuevas.",
        fr: "Accomplissez des quêtes pour gagner des jetons. Nous vous préviendrons des nouvelles.",
        tr: "Görevleri tamamlayarak jeton kazan. Yenileri gelince sana haber vereceğiz.",
        ru: "Выполняйте задания и получайте жетоны. Мы сообщим о новых.");

    public string QuestTrenhizititle => Row(
        en: "SUPER SPEED",
        sp: "SUPERVELOCIDAD",
        fr: "SUPER VITESSE",
        tr: "SÜPER HIZ",
        ru: "СУПЕРСКОРОСТЬ");

    /// <summary>
    /// The pattern has no unit, so the speed must bring its own: with "3 km/s" it reads "Get your
    /// train up to 3 km/s." SpeedUnit holds that unit in each language. Turkish adds its word for
    /// speed after the figure.
    /// </summary>
    public string QuestTrenhizisubtitle => Row(
        en: "Get your train up to {0}.",
        sp: "Lleva tu tren a {0}.",
        fr: "Amenez votre train à {0}.",
        tr: "Trenini {0} hıza çıkar.",
        ru: "Разгоните поезд до {0}.");

    public string QuestStationLeveltitle => Row(
        en: "GREAT STATION",
        sp: "GRAN ESTACIÓN",
        fr: "STATION GÉNIALE",
        tr: "MUHTEŞEM İSTASYON",
        ru: "ОТЛИЧНАЯ СТАНЦИЯ");

    /// <summary>
    /// Turkish writes the level as an ordinal, "{0}. seviyeye", so the dot after the figure is not
    /// the end of the sentence. It is also a reason to give a plain whole number: the dot has to
    /// stand right behind the last digit.
    /// </summary>
    public string QuestStationLevelsubtitle => Row(
        en: "Bring any station to level {0}.",
        sp: "Lleva cualquier estación al nivel {0}.",
        fr: "Amenez une station au niveau {0}.",
        tr: "Herhangi bir istasyonu {0}. seviyeye çıkar.",
        ru: "Поднимите любую станцию до уровня {0}.");

    /// <summary>
    /// The title equals istasyonringhizititle in all five languages. What the quest asks for is in
    /// QuestRingHizisubtitle, which counts speed as a multiple and not in a unit.
    /// </summary>
    public string QuestRingHizititle => Row(
        en: "BUS SPEED",
        sp: "VELOCIDAD DEL AUTOBÚS",
        fr: "VITESSE DU BUS",
        tr: "OTOBÜS HIZI",
        ru: "СКОРОСТЬ АВТОБУСА");

    /// <summary>
    /// The multiplication sign is in the pattern, so "2.5" gives "Get a bus up to speed ×2.5."
    /// Compare QuestTrenhizisubtitle, where the figure brings its own unit and the pattern adds no
    /// sign.
    /// </summary>
    public string QuestRingHizisubtitle => Row(
        en: "Get a bus up to speed ×{0}.",
        sp: "Lleva un autobús a velocidad ×{0}.",
        fr: "Amenez un bus à la vitesse ×{0}.",
        tr: "Bir otobüsü ×{0} hıza çıkar.",
        ru: "Разгоните автобус до скорости ×{0}.");

    public string QuestStationOpenintitle => Row(
        en: "GROWING LINE",
        sp: "LÍNEA EN CRECIMIENTO",
        fr: "LIGNE EN PLEIN ESSOR",
        tr: "BÜYÜYEN HAT",
        ru: "РАСТУЩАЯ ЛИНИЯ");

    /// <summary>
    /// FormFor picks the form and Form cuts it out. In Russian 3 gives index 1: the first bar moves
    /// the start past form 0, and the second ends the slice at "Откройте {0} станции." For 12 the
    /// last digit is 2, but 12 lies between 12 and 14, so the index is 2 and the rest after the
    /// second bar is returned. Turkish has no bar, and its text comes back whole.
    /// </summary>
    public string QuestStationOpeninsubtitle => Row(
        en: "Open {0} station.|Open {0} stations.",
        sp: "Abre {0} estación.|Abre {0} estaciones.",
        fr: "Ouvrez {0} station.|Ouvrez {0} stations.",
        tr: "{0} istasyon aç.",
        ru: "Откройте {0} станцию.|Откройте {0} станции.|Откройте {0} станций.");

    public string QuestGoldenExpresstitle => Row(
        en: "GOLDEN EXPRESS",
        sp: "EXPRESO DORADO",
        fr: "EXPRESS DORÉ",
        tr: "ALTIN EKSPRES",
        ru: "ЗОЛОТОЙ ЭКСПРЕСС");

    /// <summary>
    /// Russian needs three forms although the first and third are the same, "раз". With two forms,
    /// a count of 5 would ask for index 2, run past the last bar and return the last one, "раза".
    /// French "fois" does not change, so one form serves 1 and 10 alike.
    /// </summary>
    public string QuestGoldenExpresssubtitle => Row(
        en: "Collect from the golden express {0} time.|Collect from the golden express {0} times.",
        sp: "Cobra del expreso dorado {0} vez.|Cobra del expreso dorado {0} veces.",
        fr: "Encaissez l'express doré {0} fois.",
        tr: "Altın ekspresten {0} kez tahsilat yap.",
        ru: "Соберите деньги золотого экспресса {0} раз.|Соберите деньги золотого экспресса {0} раза.|Соберите деньги золотого экспресса {0} раз.");

    public string QuestTrenturutitle => Row(
        en: "WORLD TOUR",
        sp: "VUELTA AL MUNDO",
        fr: "TOUR DU MONDE",
        tr: "DÜNYA TURU",
        ru: "КРУГОСВЕТКА");

    /// <summary>
    /// The bar splits whole sentences and not only the noun, because Form returns one slice and
    /// nothing outside it. In English 1 gives "Drive 1 lap with your train." and 10 the second
    /// sentence; the words after the noun have to be typed in both.
    /// </summary>
    public string QuestTrenturusubtitle => Row(
        en: "Drive {0} lap with your train.|Drive {0} laps with your train.",
        sp: "Da {0} vuelta con tu tren.|Da {0} vueltas con tu tren.",
        fr: "Faites faire {0} tour à votre train.|Faites faire {0} tours à votre train.",
        tr: "Treninle {0} tur at.",
        ru: "Проедьте на поезде {0} круг.|Проедьте на поезде {0} круга.|Проедьте на поезде {0} кругов.");

    public string QuestYolcuTasimatitle => Row(
        en: "HAPPY PASSENGERS",
        sp: "PASAJEROS FELICES",
        fr: "PASSAGERS HEUREUX",
        tr: "MUTLU YOLCULAR",
        ru: "ДОВОЛЬНЫЕ ПАССАЖИРЫ");

    /// <summary>
    /// The first two Russian forms are equal, "пассажира", since a person carried takes that ending
    /// after 1 as well as after 2. Do not drop the repeat: with two forms left, a count of 3 would
    /// ask for index 1 and get "пассажиров". AchProgressPassengers has another first form,
    /// "пассажир", because there the noun is not the object of a verb.
    /// </summary>
    public string QuestYolcuTasimasubtitle => Row(
        en: "Carry {0} passenger on one trip.|Carry {0} passengers on one trip.",
        sp: "Lleva {0} pasajero en un solo viaje.|Lleva {0} pasajeros en un solo viaje.",
        fr: "Transportez {0} passager en un seul trajet.|Transportez {0} passagers en un seul trajet.",
        tr: "Tek seferde {0} yolcu taşı.",
        ru: "Перевезите за один рейс {0} пассажира.|Перевезите за один рейс {0} пассажира.|Перевезите за один рейс {0} пассажиров.");

    /// <summary>
    /// Covers the state in which there is no quest left to list. It names no number, so it stays
    /// right whatever the count of an age's quests, and it tells the player that the next age
    /// brings more.
    /// </summary>
    public string QuestsAllDone => Row(
        en: "Every quest of this age is done. New quests come with the next age.",
        sp: "Has completado todas las misiones de esta era. Llegarán nuevas con la próxima era.",
        fr: "Toutes les quêtes de cette ère sont accomplies. De nouvelles arriveront avec la prochaine ère.",
        tr: "Bu çağın tüm görevleri tamamlandı. Yeni görevler bir sonraki çağla gelecek.",
        ru: "Все задания этой эпохи выполнены. Новые появятся в следующей эпохе.");

    /// <summary>
    /// ManagersTile shows the same word with soft hyphens in four of the languages; French
    /// "GÉRANTS" has none. A renamed panel means typing the new name here and breaking it into
    /// syllables there.
    /// </summary>
    public string ManagerHeadTitle => Row(
        en: "MANAGERS",
        sp: "GERENTES",
        fr: "GÉRANTS",
        tr: "YÖNETİCİLER",
        ru: "МЕНЕДЖЕРЫ");

    // The bottom bar's tiles are narrow: a tile's caption is the panel's own name, with a soft hyphen
    // (U+00AD, drawn as "-" only where the line breaks) at each syllable where a long word may break.
    public string ManagersTile => Row(
        en: "MAN\u00ADAGERS",
        sp: "GE\u00ADREN\u00ADTES",
        fr: "GÉRANTS",
        tr: "YÖ\u00ADNE\u00ADTİ\u00ADCİ\u00ADLER",
        ru: "МЕ\u00ADНЕ\u00ADДЖЕ\u00ADРЫ");

    /// <summary>
    /// An instruction, where ManagerHeadTitle is the plain name of the panel. In French the verb is
    /// "NOMMEZ", while Assignedlng says "assigné" for the state, so the two are not built on the
    /// same word.
    /// </summary>
    public string Managertitle => Row(
        en: "ASSIGN MANAGERS",
        sp: "ASIGNA GERENTES",
        fr: "NOMMEZ DES GÉRANTS",
        tr: "YÖNETİCİ ATA",
        ru: "НАЗНАЧЬТЕ МЕНЕДЖЕРОВ");

    /// <summary>
    /// Says that one manager serves one station, which the title does not. ManagerSubtitle says it
    /// again for the station at hand, with "this station's bus".
    /// </summary>
    public string Managerheadsubtitle => Row(
        en: "A manager drives a station's bus for you: no more clicking.",
        sp: "Un gerente conduce por ti el autobús de una estación: se acabó hacer clic.",
        fr: "Un gérant conduit le bus d'une station à votre place : plus besoin de cliquer.",
        tr: "Yönetici bir istasyonun otobüsünü senin yerine sürer: tıklamaya gerek kalmaz.",
        ru: "Менеджер водит автобус станции за вас: нажимать больше не нужно.");

    /// <summary>
    /// The name says golden express, but all five texts say golden wagon, which is another thing in
    /// the glossary. The express itself is titled by QuestGoldenExpresstitle, so choose between the
    /// two by the text and not by the property.
    /// </summary>
    public string GoldenExpresstitle => Row(
        en: "GOLDEN WAGON",
        sp: "VAGÓN DORADO",
        fr: "WAGON DORÉ",
        tr: "ALTIN VAGON",
        ru: "ЗОЛОТОЙ ВАГОН");

    /// <summary>
    /// Masculine in Spanish, French and Russian ("Activo", "Actif", "Активен"). It suits a manager,
    /// a train or a wagon, but would need other endings for a station or an age.
    /// </summary>
    public string ActiveCeviri => Row(
        en: "Active",
        sp: "Activo",
        fr: "Actif",
        tr: "Aktif",
        ru: "Активен");

    public string ManagerSubtitle => Row(
        en: "Assign a manager and this station's bus runs by itself.",
        sp: "Asigna un gerente y el autobús de esta estación irá solo.",
        fr: "Nommez un gérant et le bus de cette station roulera tout seul.",
        tr: "Bir yönetici ata, bu istasyonun otobüsü kendi kendine çalışsın.",
        ru: "Назначьте менеджера, и автобус станции будет ездить сам.");

    /// <summary>
    /// Says that the figure is measured and not reckoned, and over the last minute. Both points are
    /// words in five languages, so a change of how the income is worked out has to be written here
    /// as well.
    /// </summary>
    public string Secondlyinfobox => Row(
        en: "The cash your line really earned per second over the last minute.",
        sp: "El dinero que tu línea ganó de verdad por segundo durante el último minuto.",
        fr: "L'argent que votre ligne a vraiment gagné par seconde pendant la dernière minute.",
        tr: "Hattının son bir dakikada saniye başına gerçekten kazandığı para.",
        ru: "Сколько денег ваша линия на самом деле заработала в секунду за последнюю минуту.");

    /// <summary>
    /// Ends in a colon and a space, so a figure can be joined straight on: "Now, with boosts: " and
    /// "$50/s". An editor that trims strings would take the space away and glue the two together.
    /// </summary>
    public string IncomeInfoShown => Row(
        en: "Now, with boosts: ",
        sp: "Ahora, con potenciadores: ",
        fr: "Maintenant, bonus compris : ",
        tr: "Şu an, güçlendiriciler dahil: ",
        ru: "Сейчас, с усилениями: ");

    /// <summary>
    /// The counterpart of IncomeInfoShown for the income without boosts. The brackets tell the
    /// player where that lower figure counts, offline and for rewards, so a new use of it belongs
    /// in the list. The closing space keeps the figure apart.
    /// </summary>
    public string IncomeInfoBase => Row(
        en: "Without boosts (offline, rewards): ",
        sp: "Sin potenciadores (sin conexión, premios): ",
        fr: "Sans bonus (hors ligne, récompenses) : ",
        tr: "Güçlendiricisiz (çevrimdışı, ödüller): ",
        ru: "Без усилений (офлайн, награды): ");

    /// <summary>
    /// Titles the offer whose reward has to do with the helicopter, though the text does not
    /// mention one: the player reads of a VIP customer. AchDescHelicopters later speaks of the VIP
    /// helicopter's reward.
    /// </summary>
    public string RewardCashhelititle => Row(
        en: "VIP CUSTOMER",
        sp: "CLIENTE VIP",
        fr: "CLIENT VIP",
        tr: "VIP MÜŞTERİ",
        ru: "VIP-КЛИЕНТ");

    public string RewardCashhelisubtitle => Row(
        en: "Watch a short video to welcome a VIP customer and earn extra cash.",
        sp: "Mira un vídeo corto para recibir a un cliente VIP y ganar dinero extra.",
        fr: "Regardez une courte vidéo pour accueillir un client VIP et gagner de l'argent en plus.",
        tr: "Kısa bir video izle, VIP müşteriyi karşıla ve ekstra para kazan.",
        ru: "Посмотрите короткое видео, чтобы встретить VIP-клиента и получить больше денег.");

    public string RewardStationSpeedTitle => Row(
        en: "BIG EARNINGS",
        sp: "GRANDES GANANCIAS",
        fr: "GROS GAINS",
        tr: "BÜYÜK KAZANÇ",
        ru: "БОЛЬШОЙ ДОХОД");

    /// <summary>
    /// The factor 5 is typed into the text, in the place the language wants: "5×" before the noun
    /// in English, "×5" after it in Spanish, French and Russian, "5 KAT" in Turkish.
    /// RewardEarnSubtitleFor and TipOfferEarn spell the same factor out in words, so a new factor
    /// means editing fifteen strings.
    /// </summary>
    public string RewardStationSpeedBonus => Row(
        en: "5× STATION EARNINGS",
        sp: "GANANCIAS DE ESTACIÓN ×5",
        fr: "GAINS DES STATIONS ×5",
        tr: "5 KAT İSTASYON KAZANCI",
        ru: "ДОХОД СТАНЦИЙ ×5");

    public string RewardTrainSpeedTitle => Row(
        en: "SPEED BOOST",
        sp: "IMPULSO DE VELOCIDAD",
        fr: "COUP DE VITESSE",
        tr: "HIZ TAKVİYESİ",
        ru: "УСКОРЕНИЕ");

    /// <summary>
    /// The factor 3 is part of the literal, as with the earnings offer. RewardSpeedSubtitleFor and
    /// TipOfferSpeed say "three times" and add that the buses run faster too, which this short line
    /// leaves out.
    /// </summary>
    public string RewardTrainSpeedBonus => Row(
        en: "3× TRAIN SPEED",
        sp: "VELOCIDAD DEL TREN ×3",
        fr: "VITESSE DU TRAIN ×3",
        tr: "3 KAT TREN HIZI",
        ru: "СКОРОСТЬ ПОЕЗДА ×3");

    /// <summary>
    /// A playful title with no figure in it. What the player gets is stated by
    /// RewardLimitlessExpBonus and, with the length of the boost, by RewardExpressSubtitleFor.
    /// </summary>
    public string RewardLimitlessExpTitle => Row(
        en: "NO BRAKES",
        sp: "SIN FRENOS",
        fr: "SANS FREINS",
        tr: "FRENSİZ TREN",
        ru: "БЕЗ ТОРМОЗОВ");

    public string RewardLimitlessExpBonus => Row(
        en: "EXPRESS STOPS",
        sp: "PARADAS EXPRÉS",
        fr: "ARRÊTS EXPRESS",
        tr: "EKSPRES DURAKLAR",
        ru: "ЭКСПРЕСС-ОСТАНОВКИ");

    public string RewardReklamizle => Row(
        en: "Watch video",
        sp: "Ver vídeo",
        fr: "Voir la vidéo",
        tr: "Video izle",
        ru: "Смотреть видео");

    /// <summary>On the reward panel while no video is ready yet (the watch button stays to be tried again).</summary>
    public string RewardVideoLoading => Row(
        en: "Video loading… try again in a moment",
        sp: "Cargando el vídeo… inténtalo de nuevo en un momento",
        fr: "Chargement de la vidéo… réessayez dans un instant",
        tr: "Video yükleniyor… birazdan tekrar deneyin",
        ru: "Видео загружается… попробуйте через мгновение");

    public string RewardNothanks => Row(
        en: "No, thanks",
        sp: "No, gracias",
        fr: "Non merci",
        tr: "Hayır, sağ ol",
        ru: "Нет, спасибо");

    /// <summary>
    /// The five texts equal Permanent_idlemaxkazanc_title. The amount is not part of the title, and
    /// OfflineCashsubtitle has no {0} either, so the sum has to be shown in a place of its own.
    /// </summary>
    public string OfflineCashtitle => Row(
        en: "OFFLINE EARNINGS",
        sp: "GANANCIAS SIN CONEXIÓN",
        fr: "GAINS HORS LIGNE",
        tr: "ÇEVRİMDIŞI KAZANÇ",
        ru: "ДОХОД ОФЛАЙН");

    public string OfflineCashsubtitle => Row(
        en: "Your stations kept working while you were away. Tons of cash!",
        sp: "Tus estaciones siguieron trabajando mientras no estabas. ¡Montones de dinero!",
        fr: "Vos stations ont continué de tourner pendant votre absence. Des tonnes d'argent !",
        tr: "Sen yokken istasyonların çalışmaya devam etti. Tonlarca para!",
        ru: "Пока вас не было, станции работали. Гора денег!");

    /// <summary>
    /// The first of seven subtitles; its name has no number, while the next is agesubtitle2. The
    /// ages' names start at agename1, so code that pairs a subtitle with a name must treat the
    /// first age apart.
    /// </summary>
    public string agesubtitle => Row(
        en: "Dusty roads, endless thirst…",
        sp: "Caminos polvorientos, sed sin fin…",
        fr: "Routes poussiéreuses, soif sans fin…",
        tr: "Tozlu yollar, bitmeyen susuzluk…",
        ru: "Пыльные дороги, вечная жажда…");

    public string agesubtitle2 => Row(
        en: "Gold or silver?",
        sp: "¿Oro o plata?",
        fr: "De l'or ou de l'argent ?",
        tr: "Altın mı, gümüş mü?",
        ru: "Золото или серебро?");

    public string agesubtitle3 => Row(
        en: "The factories are ready. Let it begin!",
        sp: "Las fábricas están listas. ¡Que empiece!",
        fr: "Les usines sont prêtes. Que ça commence !",
        tr: "Fabrikalar hazır. Başlasın!",
        ru: "Заводы готовы. Начинаем!");

    public string agesubtitle4 => Row(
        en: "Time to put on your swimsuit.",
        sp: "Es hora de ponerse el bañador.",
        fr: "C'est l'heure d'enfiler le maillot.",
        tr: "Mayoları giyme zamanı.",
        ru: "Пора надевать купальник.");

    public string agesubtitle5 => Row(
        en: "Not the first battle, and not the last.",
        sp: "No es la primera batalla, ni será la última.",
        fr: "Ni la première bataille, ni la dernière.",
        tr: "İlk savaş değil, son da olmayacak.",
        ru: "Не первая битва и не последняя.");

    /// <summary>
    /// "Zorvik" is a name and is kept as it is in the four languages written in Latin letters;
    /// Russian spells it out in Cyrillic. Turkish parts the question word from it: "Zorvik mi?".
    /// </summary>
    public string agesubtitle6 => Row(
        en: "Life on Mars? Zorvik?",
        sp: "¿Vida en Marte? ¿Zorvik?",
        fr: "La vie sur Mars ? Zorvik ?",
        tr: "Mars'ta hayat mı? Zorvik mi?",
        ru: "Жизнь на Марсе? Зорвик?");

    public string agesubtitle7 => Row(
        en: "Welcome to the future.",
        sp: "Bienvenido al futuro.",
        fr: "Bienvenue dans le futur.",
        tr: "Geleceğe hoş geldin.",
        ru: "Добро пожаловать в будущее.");

    /// <summary>
    /// "Vendida", "Vendue" and "Продана" are feminine because the age was sold, and era, ère and
    /// эпоха are feminine. Do not reuse the word for a train or a manager.
    /// </summary>
    public string agesold => Row(
        en: "Sold",
        sp: "Vendida",
        fr: "Vendue",
        tr: "Satıldı",
        ru: "Продана");

    /// <summary>
    /// Agrees with the feminine word for age in French and Russian ("Passée", "Прошлая"); Spanish
    /// "Anterior" has one form for both genders. It names an age that has been left and makes no
    /// mention of a sale, which agesold does.
    /// </summary>
    public string ageeski => Row(
        en: "Past",
        sp: "Anterior",
        fr: "Passée",
        tr: "Geçmiş",
        ru: "Прошлая");

    public string agesimdiki => Row(
        en: "Current",
        sp: "Actual",
        fr: "Actuelle",
        tr: "Şimdiki",
        ru: "Текущая");

    /// <summary>
    /// The third state in the list of ages, after past and current. French and Russian again have
    /// the feminine, "Suivante" and "Следующая". Guidenextbtn looks alike in English and Spanish,
    /// but has the masculine "Suivant" in French and other words in Turkish and Russian.
    /// </summary>
    public string agesonraki => Row(
        en: "Next",
        sp: "Siguiente",
        fr: "Suivante",
        tr: "Sonraki",
        ru: "Следующая");

    /// <summary>
    /// Without a space at its end, so it stands as a caption of its own. ageincome has the same
    /// words followed by a space, made for a figure joined straight behind it.
    /// </summary>
    public string ageprofit => Row(
        en: "Income",
        sp: "Ingresos",
        fr: "Revenus",
        tr: "Gelir",
        ru: "Доход");

    public string ageheadtitle => Row(
        en: "AGES",
        sp: "ERAS",
        fr: "ÈRES",
        tr: "ÇAĞLAR",
        ru: "ЭПОХИ");

    public string agetitle => Row(
        en: "MOVE TO A NEW AGE",
        sp: "PASA A UNA NUEVA ERA",
        fr: "PASSEZ À UNE NOUVELLE ÈRE",
        tr: "YENİ ÇAĞA GEÇ",
        ru: "ПЕРЕХОД В НОВУЮ ЭПОХУ");

    /// <summary>
    /// The 6 is typed into all five texts. Should the number of stations needed change, edit it
    /// here and in agerequirement; the Russian noun has to agree with the new figure as well, "6
    /// станций" but "3 станции". The last sentence warns that the age is sold, which the player
    /// should read before moving.
    /// </summary>
    public string agetopsubtitle => Row(
        en: "Own 6 stations and save enough cash to move to a new age. When you move, this age is sold.",
        sp: "Ten 6 estaciones y reúne suficiente dinero para pasar a una nueva era. Al pasar, esta era se vende.",
        fr: "Possédez 6 stations et réunissez assez d'argent pour passer à une nouvelle ère. Cette ère est alors vendue.",
        tr: "6 istasyona sahip ol ve yeni çağa geçmek için yeterli para biriktir. Geçince bu çağ satılır.",
        ru: "Откройте 6 станций и накопите денег, чтобы перейти в новую эпоху. При переходе эта эпоха продаётся.");

    /// <summary>
    /// Takes the place of the invitation to move on, for an age that has no successor. agelasttitle
    /// is the heading to go with it. Both would be wrong from the day that another age is added
    /// behind this one, so they depend on where the row of ages ends.
    /// </summary>
    public string agelastsection => Row(
        en: "This is the last age: there is no new age to move to. Keep growing your line and its earnings!",
        sp: "Esta es la última era: no hay otra a la que pasar. ¡Sigue haciendo crecer tu línea y sus ganancias!",
        fr: "C'est la dernière ère : il n'y en a pas d'autre. Continuez à développer votre ligne et ses gains !",
        tr: "Bu son çağ: geçilecek yeni bir çağ yok. Hattını ve kazancını büyütmeye devam et!",
        ru: "Это последняя эпоха: дальше переходить некуда. Развивайте линию и её доход!");

    public string agelasttitle => Row(
        en: "THE LAST AGE",
        sp: "LA ÚLTIMA ERA",
        fr: "LA DERNIÈRE ÈRE",
        tr: "SON ÇAĞ",
        ru: "ПОСЛЕДНЯЯ ЭПОХА");

    /// <summary>
    /// The property speaks of a section and the text of an age. It has no "…" and no figure, so it
    /// stands still while the sectionstep rows tell what is going on.
    /// </summary>
    public string sectionchanging => Row(
        en: "Moving to the next age",
        sp: "Pasando a la siguiente era",
        fr: "En route vers l'ère suivante",
        tr: "Sonraki çağa geçiliyor",
        ru: "Переход в следующую эпоху");

    /// <summary>
    /// Names three things that come along: tokens, reputation and settings. The list is plain text,
    /// so compare it with AgeConfirmKeptList, which names more, whenever something is added to what
    /// a new age keeps.
    /// </summary>
    public string sectionstepkeep => Row(
        en: "Packing your tokens, reputation and settings",
        sp: "Guardando tus fichas, tu reputación y tus ajustes",
        fr: "Vos jetons, votre réputation et vos réglages sont emballés",
        tr: "Jetonların, itibarın ve ayarların paketleniyor",
        ru: "Упаковываем жетоны, репутацию и настройки");

    /// <summary>
    /// Keeps the glossary's term for permanent upgrades, so the player recognises the panel's name
    /// from Permanenthead in the middle of the change.
    /// </summary>
    public string sectionsteppermanent => Row(
        en: "Keeping your permanent upgrades",
        sp: "Conservando tus mejoras permanentes",
        fr: "Vos améliorations permanentes sont conservées",
        tr: "Kalıcı geliştirmelerin korunuyor",
        ru: "Сохраняем постоянные улучшения");

    /// <summary>
    /// "The old age" is the one that the player is leaving. GuideforSection2 and agetopsubtitle use
    /// the same verb, sell, and the three together explain why the line is gone afterwards.
    /// </summary>
    public string sectionstepsell => Row(
        en: "Selling the old age",
        sp: "Vendiendo la era anterior",
        fr: "Vente de l'ère précédente",
        tr: "Eski çağ satılıyor",
        ru: "Продаём прошлую эпоху");

    public string sectionstepfresh => Row(
        en: "Laying the new line",
        sp: "Tendiendo la nueva línea",
        fr: "Pose de la nouvelle ligne",
        tr: "Yeni hat döşeniyor",
        ru: "Прокладываем новую линию");

    public string sectionstepready => Row(
        en: "All aboard!",
        sp: "¡Todos a bordo!",
        fr: "En voiture !",
        tr: "Herkes trene!",
        ru: "Все на борт!");

    public string sectionkepttokens => Row(
        en: "Tokens kept",
        sp: "Fichas conservadas",
        fr: "Jetons conservés",
        tr: "Korunan jetonlar",
        ru: "Сохранено жетонов");

    public string sectionkeptreputation => Row(
        en: "Reputation kept",
        sp: "Reputación conservada",
        fr: "Réputation conservée",
        tr: "Korunan itibar",
        ru: "Сохранено репутации");

    /// <summary>
    /// The short form of the rule in agetopsubtitle. Russian "6 станций" is the form for 5 to 20: a
    /// requirement of 3 would read "3 станции", so replacing the digit alone is not enough there.
    /// </summary>
    public string agerequirement => Row(
        en: "Needs 6 stations",
        sp: "Requiere 6 estaciones",
        fr: "6 stations requises",
        tr: "6 istasyon gerekli",
        ru: "Нужно 6 станций");

    /// <summary>
    /// A name that may be put into other patterns. In GuideforNewAge it stands after "Boss:", where
    /// the name needs no ending of its own in Russian or Turkish, so the plain form given here is
    /// the right one.
    /// </summary>
    public string agename1 => Row(
        en: "Green Valley",
        sp: "Valle Verde",
        fr: "Vallée verte",
        tr: "Yeşil Vadi",
        ru: "Зелёная долина");

    public string agename2 => Row(
        en: "Gold Rush",
        sp: "Fiebre del oro",
        fr: "Ruée vers l'or",
        tr: "Altına Hücum",
        ru: "Золотая лихорадка");

    public string agename3 => Row(
        en: "Age of Factories",
        sp: "Era de las fábricas",
        fr: "Ère des usines",
        tr: "Fabrikalar Çağı",
        ru: "Эпоха заводов");

    public string agename4 => Row(
        en: "Seaside",
        sp: "La costa",
        fr: "Bord de mer",
        tr: "Sahil",
        ru: "Морской берег");

    public string agename5 => Row(
        en: "Age of Forts",
        sp: "Era de los fuertes",
        fr: "Ère des forts",
        tr: "Kaleler Çağı",
        ru: "Эпоха крепостей");

    public string agename6 => Row(
        en: "Mars Colony",
        sp: "Colonia en Marte",
        fr: "Colonie martienne",
        tr: "Mars Kolonisi",
        ru: "Колония на Марсе");

    public string agename7 => Row(
        en: "Neon Future",
        sp: "Futuro de neón",
        fr: "Futur néon",
        tr: "Neon Gelecek",
        ru: "Неоновое будущее");

    /// <summary>
    /// Ends in a space because the number is joined straight on: "Age " and "3" give "Age 3".
    /// CloudCompareAge and BackupAgeText are the same word without the space; taking one of those
    /// instead would give "Age3".
    /// </summary>
    public string agenumber => Row(
        en: "Age ",
        sp: "Era ",
        fr: "Ère ",
        tr: "Çağ ",
        ru: "Эпоха ");

    /// <summary>
    /// Here the colon is followed by a space, unlike StationCapacity and the other station
    /// captions. A figure can therefore be joined on directly: "Stations: 4", or "Stations : 4" in
    /// French.
    /// </summary>
    public string ageneedstations => Row(
        en: "Stations: ",
        sp: "Estaciones: ",
        fr: "Stations : ",
        tr: "İstasyonlar: ",
        ru: "Станции: ");

    /// <summary>
    /// The space at the end is the separator between the word and its figure. With ageprofit, the
    /// same word without it, the two would run together.
    /// </summary>
    public string ageincome => Row(
        en: "Income ",
        sp: "Ingresos ",
        fr: "Revenus ",
        tr: "Gelir ",
        ru: "Доход ");

    /// <summary>
    /// Names the switch for the question whose heading is AgeConfirmTitle. The wording says "ask
    /// before", so the setting reads as on when the question appears.
    /// </summary>
    public string AgeAskText => Row(
        en: "Ask before a new age",
        sp: "Preguntar antes de una nueva era",
        fr: "Demander avant une nouvelle ère",
        tr: "Yeni çağdan önce sor",
        ru: "Спрашивать перед новой эпохой");

    public string AgeConfirmTitle => Row(
        en: "A NEW AGE?",
        sp: "¿UNA NUEVA ERA?",
        fr: "UNE NOUVELLE ÈRE ?",
        tr: "YENİ BİR ÇAĞ MI?",
        ru: "НОВАЯ ЭПОХА?");

    /// <summary>
    /// The heading over AgeConfirmResetsList. Spanish, French and Turkish have a verb in the
    /// singular here, so the heading is read as a label and is not joined to the plural list as one
    /// sentence.
    /// </summary>
    public string AgeConfirmResets => Row(
        en: "Starts over",
        sp: "Vuelve a empezar",
        fr: "Repart de zéro",
        tr: "Sıfırlanır",
        ru: "Начнётся заново");

    /// <summary>
    /// The list is typed out and is not drawn from the code that clears the game. When something
    /// else starts to be lost at a new age, or stops being lost, add it here or take it out in all
    /// five languages and keep it in step with AgeConfirmKeptList.
    /// </summary>
    public string AgeConfirmResetsList => Row(
        en: "Cash, stations, managers, station and train upgrades, the train model, the quests of this age",
        sp: "Dinero, estaciones, gerentes, mejoras de estaciones y del tren, el modelo de tren, las misiones de esta era",
        fr: "Argent, stations, gérants, améliorations des stations et du train, le modèle de train, les quêtes de cette ère",
        tr: "Para, istasyonlar, yöneticiler, istasyon ve tren geliştirmeleri, tren modeli, bu çağın görevleri",
        ru: "Деньги, станции, менеджеры, улучшения станций и поезда, модель поезда, задания этой эпохи");

    public string AgeConfirmKept => Row(
        en: "You keep",
        sp: "Conservas",
        fr: "Vous gardez",
        tr: "Korunanlar",
        ru: "Остаётся");

    /// <summary>
    /// The other half of the promise in AgeConfirmResetsList; the two lists share no entry.
    /// sectionstepkeep names a part of it while the change runs, so a thing taken off this list may
    /// have to go there too.
    /// </summary>
    public string AgeConfirmKeptList => Row(
        en: "Tokens, reputation, permanent upgrades, achievements, statistics, settings",
        sp: "Fichas, reputación, mejoras permanentes, logros, estadísticas, ajustes",
        fr: "Jetons, réputation, améliorations permanentes, succès, statistiques, réglages",
        tr: "Jetonlar, itibar, kalıcı geliştirmeler, başarımlar, istatistikler, ayarlar",
        ru: "Жетоны, репутация, постоянные улучшения, достижения, статистика, настройки");

    public string AgeConfirmGained => Row(
        en: "You gain",
        sp: "Ganas",
        fr: "Vous gagnez",
        tr: "Kazandıkların",
        ru: "Вы получите");

    /// <summary>
    /// Ends in a colon and a space, and the multiplier comes after it from the caller.
    /// AgeConfirmNow gives the word for the present value, so the line can show the new figure and
    /// the old one side by side.
    /// </summary>
    public string AgeConfirmIncome => Row(
        en: "Income multiplier: ",
        sp: "Multiplicador de ingresos: ",
        fr: "Multiplicateur de revenus : ",
        tr: "Gelir çarpanı: ",
        ru: "Множитель дохода: ");

    /// <summary>
    /// The text ends with its own space, ready for the number of tokens. The count stands after the
    /// colon and apart from the noun, so no plural forms are needed: "Tokens for moving on: 1"
    /// reads as well as with 50.
    /// </summary>
    public string AgeConfirmTokens => Row(
        en: "Tokens for moving on: ",
        sp: "Fichas por avanzar: ",
        fr: "Jetons pour le passage : ",
        tr: "Geçiş için jeton: ",
        ru: "Жетоны за переход: ");

    /// <summary>
    /// The comparison is with the first age and not with the one being left. A caller has to give a
    /// figure on that footing, or the sentence is untrue even though it looks right.
    /// </summary>
    public string AgeConfirmUnlock => Row(
        en: "Station building time, against the first age: ",
        sp: "Construcción de estaciones, frente a la primera era: ",
        fr: "Construction des stations, par rapport à la première ère : ",
        tr: "İstasyon yapım süresi, ilk çağa göre: ",
        ru: "Стройка станций относительно первой эпохи: ");

    public string AgeConfirmLevel => Row(
        en: "Upgrade rows per level: ",
        sp: "Filas de mejoras por nivel: ",
        fr: "Rangées d'améliorations par niveau : ",
        tr: "Seviye başına geliştirme sırası: ",
        ru: "Рядов улучшений на уровень: ");

    /// <summary>
    /// Compares prices with the player's income, so the figure is a ratio and no amount of money.
    /// AgeConfirmCheaperTimes holds the words that come after the number.
    /// </summary>
    public string AgeConfirmCheaper => Row(
        en: "Stations and managers against your income: ",
        sp: "Estaciones y gerentes frente a tus ingresos: ",
        fr: "Stations et gérants par rapport à vos revenus : ",
        tr: "Gelirine göre istasyon ve yöneticiler: ",
        ru: "Станции и менеджеры относительно дохода: ");

    /// <summary>
    /// Starts with a small letter because a figure comes before it, and the row has no {0}: the
    /// caller joins the number and a space in front. The adjective is plural and, in Spanish and
    /// French, masculine, as it speaks of stations and managers together.
    /// </summary>
    public string AgeConfirmCheaperTimes => Row(
        en: "times cheaper",
        sp: "veces más baratos",
        fr: "fois moins chers",
        tr: "kat daha ucuz",
        ru: "раза дешевле");

    /// <summary>
    /// A small word with a space at its end, made to lead straight into a figure: "now " and "×2"
    /// give "now ×2". Suan is the same word with a capital and without the space in English,
    /// Spanish, French and Russian, for a place of its own; Turkish has another word there.
    /// </summary>
    public string AgeConfirmNow => Row(
        en: "now ",
        sp: "ahora ",
        fr: "maintenant ",
        tr: "şimdi ",
        ru: "сейчас ");

    /// <summary>
    /// The button that accepts the question of AgeConfirmTitle; AgeConfirmNoText is the other. It
    /// says what will happen and not just "yes", so it can be understood without reading the
    /// heading again.
    /// </summary>
    public string AgeConfirmYesText => Row(
        en: "Move on",
        sp: "Avanzar",
        fr: "Avancer",
        tr: "Geç",
        ru: "Перейти");

    public string AgeConfirmNoText => Row(
        en: "Not yet",
        sp: "Todavía no",
        fr: "Pas encore",
        tr: "Henüz değil",
        ru: "Не сейчас");

    // ---- achievements: names, one line per measure, progress, the page and the toast ----

    public string AchName1 => Row(
        en: "First Rounds",
        sp: "Primeras vueltas",
        fr: "Premiers tours",
        tr: "İlk Turlar",
        ru: "Первые круги");

    /// <summary>
    /// The English names of the achievements have a capital on each main word, while Spanish,
    /// French and Russian write them as a sentence would. Keep to the language's habit and do not
    /// copy the English capitals across.
    /// </summary>
    public string AchName2 => Row(
        en: "Regular Service",
        sp: "Servicio regular",
        fr: "Service régulier",
        tr: "Düzenli Sefer",
        ru: "Регулярные рейсы");

    public string AchName3 => Row(
        en: "Round the Clock",
        sp: "Sin parar",
        fr: "Jour et nuit",
        tr: "Gece Gündüz",
        ru: "Круглые сутки");

    public string AchName4 => Row(
        en: "Full Platform",
        sp: "Andén lleno",
        fr: "Quai bondé",
        tr: "Dolu Peron",
        ru: "Полная платформа");

    public string AchName5 => Row(
        en: "Rush Hour",
        sp: "Hora punta",
        fr: "Heure de pointe",
        tr: "Yoğun Saat",
        ru: "Час пик");

    public string AchName6 => Row(
        en: "A Nation on the Move",
        sp: "Un país en marcha",
        fr: "Un pays en mouvement",
        tr: "Yoldaki Ülke",
        ru: "Страна в пути");

    /// <summary>
    /// A name says nothing of the goal or its size: these stand in the AchDesc row and the figure
    /// given to it. A goal can therefore be raised without touching the name.
    /// </summary>
    public string AchName7 => Row(
        en: "Line Builder",
        sp: "Constructor de líneas",
        fr: "Bâtisseur de lignes",
        tr: "Hat Kurucusu",
        ru: "Строитель линий");

    public string AchName8 => Row(
        en: "Network Planner",
        sp: "Planificador de redes",
        fr: "Planificateur de réseau",
        tr: "Ağ Planlamacısı",
        ru: "Планировщик сети");

    public string AchName9 => Row(
        en: "Delegator",
        sp: "Buen delegador",
        fr: "L'art de déléguer",
        tr: "Görev Dağıtıcı",
        ru: "Умелый руководитель");

    public string AchName10 => Row(
        en: "Head Office",
        sp: "Oficina central",
        fr: "Siège social",
        tr: "Genel Merkez",
        ru: "Главный офис");

    public string AchName11 => Row(
        en: "New Wheels",
        sp: "Ruedas nuevas",
        fr: "Nouvelles roues",
        tr: "Yeni Tekerlekler",
        ru: "Новые колёса");

    public string AchName12 => Row(
        en: "Fleet Upgrade",
        sp: "Flota renovada",
        fr: "Flotte modernisée",
        tr: "Filo Yenileme",
        ru: "Обновлённый парк");

    public string AchName13 => Row(
        en: "Flagship",
        sp: "Tren insignia",
        fr: "Train amiral",
        tr: "Amiral Tren",
        ru: "Флагман");

    public string AchName14 => Row(
        en: "Growing Stop",
        sp: "Parada en crecimiento",
        fr: "Arrêt en plein essor",
        tr: "Büyüyen Durak",
        ru: "Растущая остановка");

    /// <summary>
    /// "Terminal" is a different word in each language's railway use: French has "terminus" and
    /// Russian "вокзал". A word-for-word change from the English would lose that.
    /// </summary>
    public string AchName15 => Row(
        en: "Grand Terminal",
        sp: "Gran terminal",
        fr: "Grand terminus",
        tr: "Büyük Terminal",
        ru: "Большой вокзал");

    public string AchName16 => Row(
        en: "Mega Station",
        sp: "Megaestación",
        fr: "Méga-station",
        tr: "Mega İstasyon",
        ru: "Мегастанция");

    public string AchName17 => Row(
        en: "Gold Digger",
        sp: "Buscador de oro",
        fr: "Chercheur d'or",
        tr: "Altın Avcısı",
        ru: "Золотоискатель");

    /// <summary>
    /// The same words as QuestGoldenExpresstitle, but in mixed letters and not in capitals. Both
    /// follow the glossary's term for the money train.
    /// </summary>
    public string AchName18 => Row(
        en: "Golden Express",
        sp: "Expreso dorado",
        fr: "Express doré",
        tr: "Altın Ekspres",
        ru: "Золотой экспресс");

    public string AchName19 => Row(
        en: "Sky Watcher",
        sp: "Vigía del cielo",
        fr: "Guetteur du ciel",
        tr: "Gökyüzü Gözcüsü",
        ru: "Наблюдатель неба");

    public string AchName20 => Row(
        en: "Airship Admiral",
        sp: "Almirante de dirigibles",
        fr: "Amiral des dirigeables",
        tr: "Zeplin Amirali",
        ru: "Адмирал дирижаблей");

    public string AchName21 => Row(
        en: "VIP Service",
        sp: "Servicio VIP",
        fr: "Service VIP",
        tr: "VIP Hizmeti",
        ru: "VIP-обслуживание");

    public string AchName22 => Row(
        en: "A New Age",
        sp: "Una nueva era",
        fr: "Une nouvelle ère",
        tr: "Yeni Bir Çağ",
        ru: "Новая эпоха");

    public string AchName23 => Row(
        en: "Time Traveller",
        sp: "Viajero del tiempo",
        fr: "Voyageur du temps",
        tr: "Zaman Yolcusu",
        ru: "Путешественник во времени");

    /// <summary>
    /// The translations keep the sense of a last stop and not the English words: "Fin de trayecto",
    /// "Terminus", "Son Durak", "Конечная станция". French uses the word that is also part of
    /// AchName15, "Grand terminus".
    /// </summary>
    public string AchName24 => Row(
        en: "End of the Line",
        sp: "Fin de trayecto",
        fr: "Terminus",
        tr: "Son Durak",
        ru: "Конечная станция");

    public string AchName25 => Row(
        en: "Dutiful",
        sp: "Cumplidor",
        fr: "Consciencieux",
        tr: "Görev Bilinci",
        ru: "Исполнительный");

    public string AchName26 => Row(
        en: "Quest Master",
        sp: "Maestro de misiones",
        fr: "Maître des quêtes",
        tr: "Görev Ustası",
        ru: "Мастер заданий");

    public string AchName27 => Row(
        en: "Dedicated",
        sp: "Dedicación total",
        fr: "Passionné",
        tr: "Sadık Oyuncu",
        ru: "Преданный игрок");

    public string AchName28 => Row(
        en: "Railway Veteran",
        sp: "Veterano del ferrocarril",
        fr: "Vétéran du rail",
        tr: "Demiryolu Emektarı",
        ru: "Ветеран железной дороги");

    public string AchName29 => Row(
        en: "Welcome Back",
        sp: "Bienvenido de nuevo",
        fr: "Bon retour",
        tr: "Tekrar Hoş Geldin",
        ru: "С возвращением");

    /// <summary>
    /// The Turkish text says sleeping boss and not tycoon, with the same word "Patron" by which the
    /// guide addresses the player there. The other languages have a word of their own for it.
    /// </summary>
    public string AchName30 => Row(
        en: "Sleeping Tycoon",
        sp: "Magnate dormido",
        fr: "Magnat endormi",
        tr: "Uyuyan Patron",
        ru: "Спящий магнат");

    /// <summary>
    /// The count is given apart from the figure shown, so Counted can choose a form for 1000 while
    /// the label shows "1,000". In Russian 1000 ends in 0, which is neither 1 nor 2 to 4, and gets
    /// index 2, "кругов". With 1 English takes the text before the bar.
    /// </summary>
    public string AchDescLaps => Row(
        en: "Complete {0} lap|Complete {0} laps",
        sp: "Completa {0} vuelta|Completa {0} vueltas",
        fr: "Effectuez {0} tour|Effectuez {0} tours",
        tr: "{0} tur tamamla",
        ru: "Совершите {0} круг|Совершите {0} круга|Совершите {0} кругов");

    /// <summary>
    /// Russian repeats "пассажира" for one and few because the noun is the object of the verb. The
    /// third form is then still found at index 2: 5 gives "Перевезите 5 пассажиров".
    /// AchProgressPassengers has no verb and so needs three different endings.
    /// </summary>
    public string AchDescPassengers => Row(
        en: "Carry {0} passenger|Carry {0} passengers",
        sp: "Transporta {0} pasajero|Transporta {0} pasajeros",
        fr: "Transportez {0} passager|Transportez {0} passagers",
        tr: "{0} yolcu taşı",
        ru: "Перевезите {0} пассажира|Перевезите {0} пассажира|Перевезите {0} пассажиров");

    /// <summary>
    /// The words "all ages together" stand in each form, since Form returns one slice and adds
    /// nothing to it. They tell the player that the count goes on after a new age, when the
    /// stations themselves start again.
    /// </summary>
    public string AchDescStations => Row(
        en: "Open {0} station, all ages together|Open {0} stations, all ages together",
        sp: "Abre {0} estación, sumando todas las eras|Abre {0} estaciones, sumando todas las eras",
        fr: "Ouvrez {0} station, toutes ères confondues|Ouvrez {0} stations, toutes ères confondues",
        tr: "Tüm çağlarda toplam {0} istasyon aç",
        ru: "Откройте {0} станцию за все эпохи|Откройте {0} станции за все эпохи|Откройте {0} станций за все эпохи");

    /// <summary>
    /// In French 0 and 1 take the first form, as FormFor asks for less than 2; in English 0 takes
    /// the second, because it asks for exactly 1. So a count of 0 reads "0 gérant" in one and "0
    /// managers" in the other.
    /// </summary>
    public string AchDescManagers => Row(
        en: "Hire {0} manager, all ages together|Hire {0} managers, all ages together",
        sp: "Contrata {0} gerente, sumando todas las eras|Contrata {0} gerentes, sumando todas las eras",
        fr: "Engagez {0} gérant, toutes ères confondues|Engagez {0} gérants, toutes ères confondues",
        tr: "Tüm çağlarda toplam {0} yönetici işe al",
        ru: "Наймите {0} менеджера за все эпохи|Наймите {0} менеджера за все эпохи|Наймите {0} менеджеров за все эпохи");

    /// <summary>
    /// The figure is the model's number and counts nothing, so there is one form per language and
    /// Fill is enough. Turkish turns it into an ordinal by the dot after {0}: "3. tren modelini".
    /// </summary>
    public string AchDescTrainModel => Row(
        en: "Put train model {0} on the line",
        sp: "Pon en servicio el modelo de tren {0}",
        fr: "Mettez en service le modèle de train {0}",
        tr: "{0}. tren modelini hatta çıkar",
        ru: "Выпустите на линию модель поезда {0}");

    /// <summary>
    /// The level is a goal to be reached by one station. The noun stands before the figure in four
    /// languages and after it in Turkish, "{0}. seviyeye", so the number cannot be joined on at the
    /// end.
    /// </summary>
    public string AchDescStationLevel => Row(
        en: "Raise a station to level {0}",
        sp: "Sube una estación al nivel {0}",
        fr: "Portez une station au niveau {0}",
        tr: "Bir istasyonu {0}. seviyeye çıkar",
        ru: "Поднимите станцию до уровня {0}");

    /// <summary>
    /// The Russian count takes all three endings: 1 "мега-уровень", 2 "мега-уровня", 5
    /// "мега-уровней", and 21 goes back to the first, because its last digit is 1 and its last two
    /// are not 11.
    /// </summary>
    public string AchDescMega => Row(
        en: "Reach {0} mega level, all ages together|Reach {0} mega levels, all ages together",
        sp: "Alcanza {0} nivel mega, sumando todas las eras|Alcanza {0} niveles mega, sumando todas las eras",
        fr: "Atteignez {0} méga-niveau, toutes ères confondues|Atteignez {0} méga-niveaux, toutes ères confondues",
        tr: "Tüm çağlarda toplam {0} mega seviyeye ulaş",
        ru: "Получите {0} мега-уровень за все эпохи|Получите {0} мега-уровня за все эпохи|Получите {0} мега-уровней за все эпохи");

    /// <summary>
    /// French has no bar here, so Form leaves at its first test and returns the text whole. Russian
    /// writes "раз" twice around "раза": 1 and 5 look alike, but 2 to 4 do not, and the third form
    /// keeps 5 from falling back on the second.
    /// </summary>
    public string AchDescMoneyWagons => Row(
        en: "Collect the golden express {0} time|Collect the golden express {0} times",
        sp: "Recoge el expreso dorado {0} vez|Recoge el expreso dorado {0} veces",
        fr: "Récupérez l'express doré {0} fois",
        tr: "Altın ekspresi {0} kez topla",
        ru: "Соберите золотой экспресс {0} раз|Соберите золотой экспресс {0} раза|Соберите золотой экспресс {0} раз");

    /// <summary>
    /// 11 shows why FormFor looks at two digits: 11 % 10 is 1, which alone would give "11
    /// дирижабль"; 11 % 100 is 11, so the first form is refused and the count ends at "дирижаблей".
    /// </summary>
    public string AchDescZeppelins => Row(
        en: "Collect {0} zeppelin|Collect {0} zeppelins",
        sp: "Recoge {0} zepelín|Recoge {0} zepelines",
        fr: "Récupérez {0} zeppelin|Récupérez {0} zeppelins",
        tr: "{0} zeplin topla",
        ru: "Соберите {0} дирижабль|Соберите {0} дирижабля|Соберите {0} дирижаблей");

    public string AchDescHelicopters => Row(
        en: "Take the VIP helicopter's reward {0} time|Take the VIP helicopter's reward {0} times",
        sp: "Acepta la recompensa del helicóptero VIP {0} vez|Acepta la recompensa del helicóptero VIP {0} veces",
        fr: "Prenez la récompense de l'hélicoptère VIP {0} fois",
        tr: "VIP helikopterin ödülünü {0} kez al",
        ru: "Получите награду VIP-вертолёта {0} раз|Получите награду VIP-вертолёта {0} раза|Получите награду VIP-вертолёта {0} раз");

    /// <summary>
    /// The number says which age, so nothing is counted and there are no forms. Ages are numbered
    /// in figures here, while their names stand in the agename rows.
    /// </summary>
    public string AchDescAges => Row(
        en: "Reach age {0}",
        sp: "Llega a la era {0}",
        fr: "Atteignez l'ère {0}",
        tr: "{0}. çağa ulaş",
        ru: "Достигните эпохи {0}");

    /// <summary>
    /// The Russian neuter noun shows the three endings clearly: "1 задание", "3 задания", "7
    /// заданий". Turkish keeps "görev" in the singular after any figure and puts the words for all
    /// ages at the front.
    /// </summary>
    public string AchDescQuests => Row(
        en: "Complete {0} quest, all ages together|Complete {0} quests, all ages together",
        sp: "Completa {0} misión, sumando todas las eras|Completa {0} misiones, sumando todas las eras",
        fr: "Terminez {0} quête, toutes ères confondues|Terminez {0} quêtes, toutes ères confondues",
        tr: "Tüm çağlarda toplam {0} görev tamamla",
        ru: "Выполните {0} задание за все эпохи|Выполните {0} задания за все эпохи|Выполните {0} заданий за все эпохи");

    /// <summary>
    /// Hours may be a broken number. For 1.5 FormFor gives English the second form, "1.5 hours",
    /// French the first, "1,5 heure", since it is less than 2, and Russian the second, "1,5 часа",
    /// because it is not whole.
    /// </summary>
    public string AchDescPlayTime => Row(
        en: "Play for {0} hour|Play for {0} hours",
        sp: "Juega durante {0} hora|Juega durante {0} horas",
        fr: "Jouez pendant {0} heure|Jouez pendant {0} heures",
        tr: "{0} saat oyna",
        ru: "Играйте {0} час|Играйте {0} часа|Играйте {0} часов");

    public string AchDescOffline => Row(
        en: "Collect your offline earnings {0} time|Collect your offline earnings {0} times",
        sp: "Recoge tus ganancias sin conexión {0} vez|Recoge tus ganancias sin conexión {0} veces",
        fr: "Récupérez vos gains hors ligne {0} fois",
        tr: "Çevrimdışı kazancını {0} kez topla",
        ru: "Заберите офлайн-доход {0} раз|Заберите офлайн-доход {0} раза|Заберите офлайн-доход {0} раз");

    /// <summary>
    /// Two figures, progress and goal, and the noun stands behind the goal {1}. Counted does not
    /// read the figures, so the goal must be given as the count: 3 of 10 needs 10 and gives "3 / 10
    /// laps", while a count of 1 would pick "lap".
    /// </summary>
    public string AchProgressLaps => Row(
        en: "{0} / {1} lap|{0} / {1} laps",
        sp: "{0} / {1} vuelta|{0} / {1} vueltas",
        fr: "{0} / {1} tour|{0} / {1} tours",
        tr: "{0} / {1} tur",
        ru: "{0} / {1} круг|{0} / {1} круга|{0} / {1} кругов");

    /// <summary>
    /// Russian has three different endings here, "пассажир|пассажира|пассажиров", because no verb
    /// governs the noun. The descriptions of the same achievement repeat the second ending, so the
    /// two rows must not be copied into each other.
    /// </summary>
    public string AchProgressPassengers => Row(
        en: "{0} / {1} passenger|{0} / {1} passengers",
        sp: "{0} / {1} pasajero|{0} / {1} pasajeros",
        fr: "{0} / {1} passager|{0} / {1} passagers",
        tr: "{0} / {1} yolcu",
        ru: "{0} / {1} пассажир|{0} / {1} пассажира|{0} / {1} пассажиров");

    /// <summary>
    /// French adds a participle that changes with the noun: "station ouverte" against "stations
    /// ouvertes". Both words have to be changed in each form, which is why the forms hold the whole
    /// text.
    /// </summary>
    public string AchProgressStations => Row(
        en: "{0} / {1} station|{0} / {1} stations",
        sp: "{0} / {1} estación|{0} / {1} estaciones",
        fr: "{0} / {1} station ouverte|{0} / {1} stations ouvertes",
        tr: "{0} / {1} istasyon",
        ru: "{0} / {1} станция|{0} / {1} станции|{0} / {1} станций");

    public string AchProgressManagers => Row(
        en: "{0} / {1} manager|{0} / {1} managers",
        sp: "{0} / {1} gerente|{0} / {1} gerentes",
        fr: "{0} / {1} gérant|{0} / {1} gérants",
        tr: "{0} / {1} yönetici",
        ru: "{0} / {1} менеджер|{0} / {1} менеджера|{0} / {1} менеджеров");

    /// <summary>
    /// The figures come after the noun and are numbers of models, so there is no form to choose and
    /// Fill with two figures is enough: "Train model 2 / 5".
    /// </summary>
    public string AchProgressTrainModel => Row(
        en: "Train model {0} / {1}",
        sp: "Modelo de tren {0} / {1}",
        fr: "Modèle de train {0} / {1}",
        tr: "Tren modeli {0} / {1}",
        ru: "Модель поезда {0} / {1}");

    /// <summary>
    /// Works like AchProgressTrainModel: "Level 12 / 50" needs no plural. The spaces around the
    /// slash are part of the pattern, so the figures are given without any.
    /// </summary>
    public string AchProgressStationLevel => Row(
        en: "Level {0} / {1}",
        sp: "Nivel {0} / {1}",
        fr: "Niveau {0} / {1}",
        tr: "Seviye {0} / {1}",
        ru: "Уровень {0} / {1}");

    public string AchProgressMega => Row(
        en: "{0} / {1} mega level|{0} / {1} mega levels",
        sp: "{0} / {1} nivel mega|{0} / {1} niveles mega",
        fr: "{0} / {1} méga-niveau|{0} / {1} méga-niveaux",
        tr: "{0} / {1} mega seviye",
        ru: "{0} / {1} мега-уровень|{0} / {1} мега-уровня|{0} / {1} мега-уровней");

    /// <summary>
    /// AchProgressOffline has the same five texts, for another thing collected. The achievement's
    /// description is what tells the golden express from the offline earnings; on its own this line
    /// does not.
    /// </summary>
    public string AchProgressMoneyWagons => Row(
        en: "{0} / {1} collection|{0} / {1} collections",
        sp: "{0} / {1} recogida|{0} / {1} recogidas",
        fr: "{0} / {1} collecte|{0} / {1} collectes",
        tr: "{0} / {1} toplama",
        ru: "{0} / {1} сбор|{0} / {1} сбора|{0} / {1} сборов");

    /// <summary>
    /// As with the stations, the French participle agrees with its noun: "zeppelin récupéré",
    /// "zeppelins récupérés". A change to one side of the bar needs its match on the other.
    /// </summary>
    public string AchProgressZeppelins => Row(
        en: "{0} / {1} zeppelin|{0} / {1} zeppelins",
        sp: "{0} / {1} zepelín|{0} / {1} zepelines",
        fr: "{0} / {1} zeppelin récupéré|{0} / {1} zeppelins récupérés",
        tr: "{0} / {1} zeplin",
        ru: "{0} / {1} дирижабль|{0} / {1} дирижабля|{0} / {1} дирижаблей");

    /// <summary>
    /// Counts rewards and not helicopters, though the name says the latter. Russian "наград" for 5
    /// has no ending at all, so a search for a common stem and ending would not find a rule that
    /// could replace the three forms.
    /// </summary>
    public string AchProgressHelicopters => Row(
        en: "{0} / {1} reward|{0} / {1} rewards",
        sp: "{0} / {1} recompensa|{0} / {1} recompensas",
        fr: "{0} / {1} récompense|{0} / {1} récompenses",
        tr: "{0} / {1} ödül",
        ru: "{0} / {1} награда|{0} / {1} награды|{0} / {1} наград");

    /// <summary>
    /// Age numbers and not a count: "Age 2 / 7" holds for any figure, so the row has one form in
    /// each language.
    /// </summary>
    public string AchProgressAges => Row(
        en: "Age {0} / {1}",
        sp: "Era {0} / {1}",
        fr: "Ère {0} / {1}",
        tr: "Çağ {0} / {1}",
        ru: "Эпоха {0} / {1}");

    /// <summary>
    /// The form follows the goal behind the slash: with 4 of 25 Russian looks at 25, whose last
    /// digit is 5, and takes "заданий". The 4 before the slash has no say, although on its own it
    /// would ask for "задания".
    /// </summary>
    public string AchProgressQuests => Row(
        en: "{0} / {1} quest|{0} / {1} quests",
        sp: "{0} / {1} misión|{0} / {1} misiones",
        fr: "{0} / {1} quête|{0} / {1} quêtes",
        tr: "{0} / {1} görev",
        ru: "{0} / {1} задание|{0} / {1} задания|{0} / {1} заданий");

    /// <summary>
    /// The figures are text made beforehand, so hours shown with a decimal mark must already have
    /// the language's own, "2,5" or "2.5". Counted formats with the invariant culture, which leaves
    /// a string as it is.
    /// </summary>
    public string AchProgressPlayTime => Row(
        en: "{0} / {1} hour|{0} / {1} hours",
        sp: "{0} / {1} hora|{0} / {1} horas",
        fr: "{0} / {1} heure|{0} / {1} heures",
        tr: "{0} / {1} saat",
        ru: "{0} / {1} час|{0} / {1} часа|{0} / {1} часов");

    /// <summary>
    /// Identical to AchProgressMoneyWagons in all five languages, but kept as a row of its own so
    /// that the offline reward can get its own noun without changing the other.
    /// </summary>
    public string AchProgressOffline => Row(
        en: "{0} / {1} collection|{0} / {1} collections",
        sp: "{0} / {1} recogida|{0} / {1} recogidas",
        fr: "{0} / {1} collecte|{0} / {1} collectes",
        tr: "{0} / {1} toplama",
        ru: "{0} / {1} сбор|{0} / {1} сбора|{0} / {1} сборов");

    /// <summary>
    /// AchievementsTile has the same word broken into syllables for English, Turkish and Russian;
    /// Spanish and French have no soft hyphen there. Rename both, since the tile is not derived
    /// from this row.
    /// </summary>
    public string AchievementsTitle => Row(
        en: "ACHIEVEMENTS",
        sp: "LOGROS",
        fr: "SUCCÈS",
        tr: "BAŞARIMLAR",
        ru: "ДОСТИЖЕНИЯ");

    // The achievements' tile: the panel's name, broken at its syllables where it must.
    public string AchievementsTile => Row(
        en: "ACHIEVE\u00ADMENTS",
        sp: "LOGROS",
        fr: "SUCCÈS",
        tr: "BA\u00ADŞA\u00ADRIM\u00ADLAR",
        ru: "ДО\u00ADСТИ\u00ADЖЕ\u00ADНИЯ");

    /// <summary>
    /// Russian puts the participle in front with a colon, "Получено: 3 / 30", which spares it an
    /// ending that would depend on the number. That is why two figures can go in through Fill
    /// without a count.
    /// </summary>
    public string AchievementsEarned => Row(
        en: "{0} / {1} earned",
        sp: "{0} / {1} conseguidos",
        fr: "{0} / {1} obtenus",
        tr: "{0} / {1} kazanıldı",
        ru: "Получено: {0} / {1}");

    /// <summary>
    /// The wording avoids a noun after the figure, "{0} to collect", so 1 and 5 read alike and no
    /// bar is needed. Russian gets there with a colon and the number at the end.
    /// </summary>
    public string AchievementsWaiting => Row(
        en: "{0} to collect",
        sp: "{0} por cobrar",
        fr: "{0} à récupérer",
        tr: "{0} alınmayı bekliyor",
        ru: "Ждут награды: {0}");

    /// <summary>
    /// The state after the reward has been taken. Russian "Получено" also opens AchievementsEarned,
    /// where it means earned, so in Russian one word serves both and the place on the page has to
    /// tell them apart.
    /// </summary>
    public string AchievementCollected => Row(
        en: "Collected",
        sp: "Cobrado",
        fr: "Récupéré",
        tr: "Alındı",
        ru: "Получено");

    public string AchievementToastHead => Row(
        en: "Achievement earned!",
        sp: "¡Logro conseguido!",
        fr: "Succès obtenu !",
        tr: "Başarım kazanıldı!",
        ru: "Достижение получено!");

    // ---- a cloud copy behind this device's save: the question before it replaces it ----

    public string CloudCompareTitle => Row(
        en: "CLOUD COPY IS BEHIND",
        sp: "LA COPIA EN LA NUBE VA POR DETRÁS",
        fr: "LA COPIE EN LIGNE EST EN RETARD",
        tr: "BULUT KOPYASI GERİDE",
        ru: "КОПИЯ В ОБЛАКЕ ОТСТАЁТ");

    /// <summary>
    /// The sentence leans on a colour: "the figures marked red". If the panel marks the lower
    /// figures in another way, all five texts must follow. It also promises that the device's save
    /// is kept in the backups whichever answer is given, so neither choice may skip that copy.
    /// </summary>
    public string CloudCompareLine => Row(
        en: "The copy on the server has less than this device in the figures marked red. The save of this device is kept in the backups either way.",
        sp: "La copia del servidor tiene menos que este dispositivo en las cifras en rojo. La partida de este dispositivo se guarda en las copias de seguridad en cualquier caso.",
        fr: "La copie du serveur a moins que cet appareil pour les chiffres en rouge. La partie de cet appareil est gardée dans les sauvegardes dans tous les cas.",
        tr: "Sunucudaki kopya, kırmızı değerlerde bu cihazın gerisinde. Bu cihazdaki kayıt her durumda yedeklerde saklanır.",
        ru: "Копия на сервере отстаёт от этого устройства в показателях, отмеченных красным. Сохранение этого устройства в любом случае останется в резервных копиях.");

    /// <summary>
    /// One of two column heads; CloudCompareDownload is the other. Swapped, they would turn the
    /// whole comparison round and lead the player to replace the better save.
    /// </summary>
    public string CloudCompareLocal => Row(
        en: "This device",
        sp: "Este dispositivo",
        fr: "Cet appareil",
        tr: "Bu cihaz",
        ru: "Это устройство");

    public string CloudCompareDownload => Row(
        en: "Cloud copy",
        sp: "Copia en la nube",
        fr: "Copie en ligne",
        tr: "Bulut kopyası",
        ru: "Копия в облаке");

    /// <summary>
    /// Equal to BackupAgeText in all five languages, and to agenumber but for the space at that
    /// one's end. Here the number stands in a column of its own, so no space is wanted.
    /// </summary>
    public string CloudCompareAge => Row(
        en: "Age",
        sp: "Era",
        fr: "Ère",
        tr: "Çağ",
        ru: "Эпоха");

    /// <summary>
    /// A caption for a figure in a column and not a counted noun, so the plural stays even when the
    /// number is 1. French adds "ouvertes", which the other languages leave out.
    /// </summary>
    public string CloudCompareStations => Row(
        en: "Stations",
        sp: "Estaciones",
        fr: "Stations ouvertes",
        tr: "İstasyonlar",
        ru: "Станции");

    public string CloudCompareCash => Row(
        en: "Cash",
        sp: "Dinero",
        fr: "Argent",
        tr: "Para",
        ru: "Деньги");

    /// <summary>
    /// Turkish keeps the singular "Jeton", as it does after a figure, while AgeConfirmKeptList has
    /// the plural "Jetonlar" in a list without numbers. The difference follows the place where the
    /// word is read.
    /// </summary>
    public string CloudCompareTokens => Row(
        en: "Tokens",
        sp: "Fichas",
        fr: "Jetons",
        tr: "Jeton",
        ru: "Жетоны");

    public string CloudComparePlayTime => Row(
        en: "Time played",
        sp: "Tiempo jugado",
        fr: "Temps de jeu",
        tr: "Oynama süresi",
        ru: "Время в игре");

    /// <summary>
    /// Heads the time at which a save was made. It is a short participle and no promise that a save
    /// has just succeeded; for that message there is cloudSavedText.
    /// </summary>
    public string CloudCompareSaved => Row(
        en: "Saved",
        sp: "Guardado",
        fr: "Enregistré",
        tr: "Kaydedildi",
        ru: "Сохранено");

    /// <summary>
    /// The safe answer to CloudCompareTitle: this device's save stays. CloudKeptLocal is the
    /// sentence that confirms it afterwards, so the two must speak of the same save.
    /// </summary>
    public string CloudKeepLocalText => Row(
        en: "Keep my save",
        sp: "Conservar mi partida",
        fr: "Garder ma partie",
        tr: "Kaydımı koru",
        ru: "Оставить моё");

    /// <summary>
    /// The answer that replaces the device's save with the cloud's. It says "the copy", the word
    /// used in the title and the text above it, so that it is not taken for loading the player's
    /// own latest game.
    /// </summary>
    public string CloudTakeDownloadText => Row(
        en: "Load the copy",
        sp: "Cargar la copia",
        fr: "Charger la copie",
        tr: "Kopyayı yükle",
        ru: "Загрузить копию");

    public string CloudKeptLocal => Row(
        en: "The save of this device is kept.",
        sp: "Se conserva la partida de este dispositivo.",
        fr: "La partie de cet appareil est conservée.",
        tr: "Bu cihazdaki kayıt korundu.",
        ru: "Сохранение этого устройства оставлено.");

    /// <summary>
    /// A word of its own with a capital, without a figure or a space. AgeConfirmNow is the one made
    /// for joining to a number.
    /// </summary>
    public string Suan => Row(
        en: "Now",
        sp: "Ahora",
        fr: "Maintenant",
        tr: "Şu an",
        ru: "Сейчас");

    /// <summary>
    /// The glossary keeps this word for the one who speaks in the tour, and manager for the one who
    /// drives a bus. Guide8text uses manager in the speaker's own words, so the two must not be
    /// merged.
    /// </summary>
    public string GuideAsistant => Row(
        en: "Assistant",
        sp: "Asistente",
        fr: "Assistant",
        tr: "Asistan",
        ru: "Помощник");

    // The button of a one-card hint (the double-speed hint, a later age's welcome): it closes the card.
    public string HintGotIt => Row(
        en: "Got it",
        sp: "Entendido",
        fr: "Compris",
        tr: "Anladım",
        ru: "Понятно");

    /// <summary>
    /// Turkish "İleri" and Russian "Далее" mean going on, and are not the words that agesonraki
    /// uses for the next age. The English "Next" is the same in both rows and hides that they are
    /// different texts.
    /// </summary>
    public string Guidenextbtn => Row(
        en: "Next",
        sp: "Siguiente",
        fr: "Suivant",
        tr: "İleri",
        ru: "Далее");

    /// <summary>
    /// The speaker calls the player boss in all five languages. Russian and French go on with the
    /// polite form, Spanish and Turkish with the familiar one, and a new guide text that mixes them
    /// would sound like another speaker.
    /// </summary>
    public string Guide1text => Row(
        en: "Hi Boss! We've found the perfect place for our first station. The whole team is waiting for you.",
        sp: "¡Hola, jefe! Hemos encontrado el lugar perfecto para nuestra primera estación. Todo el equipo te espera.",
        fr: "Bonjour patron ! Nous avons trouvé l'endroit parfait pour notre première station. Toute l'équipe vous attend.",
        tr: "Merhaba patron! İlk istasyonumuz için mükemmel yeri bulduk. Bütün ekip seni bekliyor.",
        ru: "Привет, босс! Мы нашли идеальное место для первой станции. Вся команда ждёт вас.");

    public string Guide2text => Row(
        en: "Let's get started and sort out the paperwork for our first station.",
        sp: "Empecemos ya y encarguémonos del papeleo de nuestra primera estación.",
        fr: "Commençons tout de suite et occupons-nous des papiers de notre première station.",
        tr: "Hemen başlayalım ve ilk istasyonumuzun evrak işlerini halledelim.",
        ru: "Давайте начнём и оформим документы на первую станцию.");

    public string Guide3text => Row(
        en: "Our first station is being built. It will be ready soon.",
        sp: "Estamos construyendo nuestra primera estación. Pronto estará lista.",
        fr: "Notre première station est en construction. Elle sera bientôt prête.",
        tr: "İlk istasyonumuz inşa ediliyor. Yakında hazır olacak.",
        ru: "Строим первую станцию. Скоро она будет готова.");

    /// <summary>
    /// Spanish "orgulloso" and French "fier" are masculine: the one who speaks is a man in these
    /// texts. A change of the assistant's figure would reach the grammar here as well as the
    /// picture.
    /// </summary>
    public string Guide4text => Row(
        en: "Wow… our first station is open! I'm proud of us, Boss!",
        sp: "¡Vaya! Nuestra primera estación ya está abierta. ¡Estoy orgulloso de nosotros, jefe!",
        fr: "Ouah… notre première station est ouverte ! Je suis fier de nous, patron !",
        tr: "Vay… ilk istasyonumuz açıldı! Bizimle gurur duyuyorum patron!",
        ru: "Ого… первая станция открыта! Я горжусь нами, босс!");

    public string Guide5text => Row(
        en: "Oh, by the way, Boss… A station is no use without a train. Let's build our train right away.",
        sp: "Por cierto, jefe… Una estación no sirve de nada sin tren. Construyamos nuestro tren enseguida.",
        fr: "Au fait, patron… Une station ne sert à rien sans train. Construisons notre train tout de suite.",
        tr: "Bu arada patron… Tren olmadan istasyon işe yaramaz. Hemen trenimizi yapalım.",
        ru: "Кстати, босс… Без поезда станция бесполезна. Давайте сразу построим поезд.");

    public string Guide6text => Row(
        en: "We did it, Boss! Our station and our train are finally up and running.",
        sp: "¡Lo logramos, jefe! Por fin nuestra estación y nuestro tren están en marcha.",
        fr: "On a réussi, patron ! Notre station et notre train tournent enfin.",
        tr: "Başardık patron! Sonunda istasyonumuz ve trenimiz çalışıyor.",
        ru: "У нас получилось, босс! Станция и поезд наконец заработали.");

    /// <summary>
    /// Explains why the player has to click at first: the driver is not there. Guide8text then
    /// offers the manager as the way out, so the two belong in that order, or the manager would
    /// solve a problem that has not been told.
    /// </summary>
    public string Guide7text => Row(
        en: "There's a problem with the bus that brings our passengers: the driver isn't here! You'll have to drive it for now. Click the bus!",
        sp: "Hay un problema con el autobús que trae a los pasajeros: ¡el conductor no está! De momento tendrás que conducirlo tú. ¡Haz clic en el autobús!",
        fr: "Il y a un problème avec le bus qui amène les passagers : le chauffeur n'est pas là ! Vous allez devoir le conduire. Cliquez sur le bus !",
        tr: "Yolcuları getiren otobüste bir sorun var: şoför ortada yok! Şimdilik otobüsü sen süreceksin. Otobüse tıkla!",
        ru: "С автобусом, который возит пассажиров, беда: водителя нет! Пока водить придётся вам. Нажмите на автобус!");

    /// <summary>
    /// The one numbered guide text with a figure in it: the cash that a manager needs. It must go
    /// through Fill before it is shown, while its neighbours can be shown as they are read. The
    /// amount brings its own currency sign, "Once you have $500, assign a manager…".
    /// </summary>
    public string Guide8text => Row(
        en: "Everything's running! Once you have {0}, assign a manager and you won't need to click any more.",
        sp: "¡Todo funciona! Cuando tengas {0}, asigna un gerente y ya no tendrás que hacer clic.",
        fr: "Tout fonctionne ! Dès que vous aurez {0}, nommez un gérant et vous n'aurez plus à cliquer.",
        tr: "Her şey çalışıyor! {0} olunca bir yönetici ata, artık tıklamana gerek kalmasın.",
        ru: "Всё работает! Когда накопите {0}, назначьте менеджера, и нажимать больше не придётся.");

    public string Guide9text => Row(
        en: "Boss, let's upgrade the bus. A faster bus will help us a lot.",
        sp: "Jefe, mejoremos el autobús. Un autobús más rápido nos ayudará mucho.",
        fr: "Patron, améliorons le bus. Un bus plus rapide nous aidera beaucoup.",
        tr: "Patron, otobüsü geliştirelim. Daha hızlı bir otobüs bize çok yardımcı olur.",
        ru: "Босс, давайте улучшим автобус. Быстрый автобус нам очень поможет.");

    public string Guide10text => Row(
        en: "Great! The bus is faster. Now let's upgrade the train.",
        sp: "¡Genial! El autobús va más rápido. Ahora mejoremos el tren.",
        fr: "Génial ! Le bus va plus vite. Maintenant, améliorons le train.",
        tr: "Harika! Otobüs hızlandı. Şimdi treni geliştirelim.",
        ru: "Отлично! Автобус стал быстрее. Теперь улучшим поезд.");

    public string Guide11text => Row(
        en: "Keep upgrading the buses and your train. That's all for now. I can't wait to see what you'll do!",
        sp: "Sigue mejorando los autobuses y tu tren. Eso es todo por ahora. ¡Estoy deseando ver lo que harás!",
        fr: "Continuez d'améliorer les bus et votre train. C'est tout pour le moment. J'ai hâte de voir ce que vous allez faire !",
        tr: "Otobüsleri ve trenini geliştirmeye devam et. Şimdilik bu kadar. Neler yapacağını merakla bekliyorum!",
        ru: "Продолжайте улучшать автобусы и поезд. Пока это всё. Мне не терпится увидеть, что вы сделаете!");

    /// <summary>
    /// Takes leave until the next age, so it suits the end of the first tour. GuideforNewAge is the
    /// greeting on the other side and carries the new age's name.
    /// </summary>
    public string Guide12text => Row(
        en: "Oh, by the way, Boss… I'm starting to research the next age. See you there. You're great!",
        sp: "Por cierto, jefe… Empiezo a investigar la siguiente era. Nos vemos allí. ¡Eres genial!",
        fr: "Au fait, patron… Je commence à explorer l'ère suivante. On se retrouve là-bas. Vous êtes génial !",
        tr: "Bu arada patron… Sonraki çağı araştırmaya başlıyorum. Orada görüşürüz. Harikasın!",
        ru: "Кстати, босс… Я начинаю изучать следующую эпоху. Увидимся там. Вы великолепны!");

    /// <summary>
    /// Tells of holding a button down, which nothing on the button shows. If the repeat while
    /// holding is taken away or given to other panels, this sentence is the place where the player
    /// was told of it.
    /// </summary>
    public string Guide13text => Row(
        en: "Boss, you can hold the upgrade buttons of the stations and the train: it upgrades faster.",
        sp: "Jefe, puedes mantener pulsados los botones de mejora de las estaciones y del tren: así mejoras más rápido.",
        fr: "Patron, vous pouvez maintenir les boutons d'amélioration des stations et du train : c'est plus rapide.",
        tr: "Patron, istasyonların ve trenin geliştirme düğmelerini basılı tutabilirsin: daha hızlı geliştirirsin.",
        ru: "Босс, кнопки улучшения станций и поезда можно удерживать: так быстрее.");

    /// <summary>
    /// Names two settings, the graphics quality and the video offers, in the words that
    /// GraphicQuality and SettingsAdsText use in the menu. A player looks for these words, so they
    /// should match.
    /// </summary>
    public string Guide14text => Row(
        en: "Boss, remember: in the settings you can choose the graphics quality and turn the video offers off.",
        sp: "Jefe, recuerda: en los ajustes puedes elegir la calidad gráfica y desactivar las ofertas de vídeo.",
        fr: "Patron, n'oubliez pas : dans les paramètres, vous pouvez régler la qualité graphique et couper les offres vidéo.",
        tr: "Patron, unutma: ayarlardan grafik kalitesini seçebilir ve video tekliflerini kapatabilirsin.",
        ru: "Босс, помните: в настройках можно выбрать качество графики и отключить предложения видео.");

    /// <summary>
    /// The effect, double speed, is written in words in all five languages: "doubles", "el doble",
    /// "double", "iki kat", "вдвое". A change of the factor has to be made here by hand. It also
    /// asks for empty ground, since a click on a building means something else to the player.
    /// </summary>
    public string GuideforClick => Row(
        en: "By the way, clicking quickly on the screen doubles the game speed. Try clicking on empty ground.",
        sp: "Por cierto, si haces clic rápido en la pantalla, el juego va el doble de rápido. Prueba en un espacio vacío.",
        fr: "Au passage, cliquer vite sur l'écran double la vitesse du jeu. Essayez sur un espace vide.",
        tr: "Bu arada ekrana hızlı hızlı tıklarsan oyun iki kat hızlanır. Boş bir alana tıklamayı dene.",
        ru: "Кстати, если быстро нажимать на экран, игра идёт вдвое быстрее. Нажимайте на пустое место.");

    /// <summary>
    /// Tells of two ways to shorten the building time and of a hidden control, the countdown that a
    /// click hides and shows again. The last is not marked on the screen by these words, so they
    /// carry that knowledge alone.
    /// </summary>
    public string GuideforBuilding => Row(
        en: "Tokens and videos speed up the construction. Click the countdown to hide it or show it again.",
        sp: "Las fichas y los vídeos aceleran la obra. Haz clic en la cuenta atrás para ocultarla o volver a verla.",
        fr: "Les jetons et les vidéos accélèrent les travaux. Cliquez sur le compte à rebours pour le masquer ou le revoir.",
        tr: "Jetonlar ve videolar inşaatı hızlandırır. Geri sayımı gizlemek ya da yeniden açmak için ona tıkla.",
        ru: "Жетоны и видео ускоряют стройку. Нажмите на таймер, чтобы скрыть или показать его.");

    /// <summary>
    /// Says that two conditions are met, the quest and the cash. The sentence is untrue if it is
    /// shown when one is still open, so it waits for both.
    /// </summary>
    public string GuideforSection1 => Row(
        en: "Finally! We've completed the quest for the next age and saved enough cash. We can move on whenever you like.",
        sp: "¡Por fin! Hemos completado la misión de la siguiente era y reunido suficiente dinero. Podemos pasar cuando quieras.",
        fr: "Enfin ! Nous avons rempli la quête de l'ère suivante et réuni assez d'argent. Nous pouvons partir quand vous voulez.",
        tr: "Sonunda! Sonraki çağın görevini tamamladık ve yeterince para biriktirdik. İstediğin zaman geçebiliriz.",
        ru: "Наконец-то! Задание для новой эпохи выполнено, и денег хватает. Можем переходить, когда захотите.");

    /// <summary>
    /// Warns that the age is sold before the player agrees, and promises more earnings in the next.
    /// It comes after GuideforSection1 in sense, as it begins with a reminder about the move
    /// announced there.
    /// </summary>
    public string GuideforSection2 => Row(
        en: "Remember: when we move, this age is sold, but we'll earn much more in the next one. I promise!",
        sp: "Recuerda: al pasar, esta era se vende, pero en la siguiente ganaremos mucho más. ¡Te lo prometo!",
        fr: "N'oubliez pas : en partant, cette ère est vendue, mais nous gagnerons bien plus dans la suivante. Promis !",
        tr: "Unutma: geçtiğimizde bu çağ satılır ama bir sonrakinde çok daha fazla kazanacağız. Söz!",
        ru: "Помните: при переходе эта эпоха продаётся, но в следующей мы заработаем гораздо больше. Обещаю!");

    /// <summary>
    /// The reward of 80 tokens is typed into each of the five texts, with its plus sign. Nothing
    /// ties it to the number of tokens that are paid, so the two have to be changed together.
    /// </summary>
    public string instaTitle => Row(
        en: "EARN +80 TOKENS",
        sp: "GANA +80 FICHAS",
        fr: "GAGNEZ +80 JETONS",
        tr: "+80 JETON KAZAN",
        ru: "ПОЛУЧИТЕ +80 ЖЕТОНОВ");

    public string instaSubtitle => Row(
        en: "Hi Boss! Would you follow our Instagram account?",
        sp: "¡Hola, jefe! ¿Nos sigues en Instagram?",
        fr: "Bonjour patron ! Vous nous suivez sur Instagram ?",
        tr: "Merhaba patron! Instagram hesabımızı takip eder misin?",
        ru: "Привет, босс! Подпишетесь на наш Instagram?");

    public string instaFollow => Row(
        en: "Follow",
        sp: "Seguir",
        fr: "Suivre",
        tr: "Takip et",
        ru: "Подписаться");

    /// <summary>
    /// CloudSaveLoad in capitals. It heads the explanation that Subtitleayarlar sends the player
    /// to, so the name has to be recognisable from the settings.
    /// </summary>
    public string infoCloudtitle => Row(
        en: "CLOUD SAVE",
        sp: "GUARDADO EN LA NUBE",
        fr: "SAUVEGARDE CLOUD",
        tr: "BULUT KAYDI",
        ru: "ОБЛАЧНОЕ СОХРАНЕНИЕ");

    public string infoCloudSubtitle => Row(
        en: "Save your game to the cloud to keep it safe and to play it on another device.",
        sp: "Guarda tu partida en la nube para tenerla a salvo y jugarla en otro dispositivo.",
        fr: "Sauvegardez votre partie dans le cloud pour la protéger et la reprendre sur un autre appareil.",
        tr: "Oyununu güvende tutmak ve başka bir cihazda oynamak için buluta kaydet.",
        ru: "Сохраните игру в облаке, чтобы не потерять её и играть на другом устройстве.");

    public string infoCloudSavetitle => Row(
        en: "SAVE YOUR PROGRESS",
        sp: "GUARDA TU PROGRESO",
        fr: "SAUVEGARDEZ VOTRE PARTIE",
        tr: "İLERLEMENİ KAYDET",
        ru: "СОХРАНИТЕ ПРОГРЕСС");

    /// <summary>
    /// Holds a rule, a PIN of 4 letters or digits, and the caption of a button. The rule is checked
    /// elsewhere and the caption is Savetext, so a change to either makes this sentence wrong until
    /// it is edited in all five languages.
    /// </summary>
    public string infoCloudSaveSubtitle => Row(
        en: "To create an account, enter a user ID and a PIN code of 4 letters or digits, then press Save.",
        sp: "Para crear una cuenta, escribe un ID de usuario y un código PIN de 4 letras o cifras y pulsa Guardar.",
        fr: "Pour créer un compte, saisissez un identifiant et un code PIN de 4 lettres ou chiffres, puis appuyez sur Enregistrer.",
        tr: "Hesap oluşturmak için bir kullanıcı kimliği ve 4 harf ya da rakamdan oluşan bir PIN kodu gir, sonra Kaydet'e bas.",
        ru: "Чтобы создать аккаунт, введите ID пользователя и PIN-код из 4 букв или цифр, затем нажмите «Сохранить».");

    public string infoCloudLoadtitle => Row(
        en: "LOAD YOUR PROGRESS",
        sp: "CARGA TU PROGRESO",
        fr: "CHARGEZ VOTRE PARTIE",
        tr: "İLERLEMENİ YÜKLE",
        ru: "ЗАГРУЗИТЕ ПРОГРЕСС");

    /// <summary>
    /// The load half of the instructions, with the caption of Loadtext quoted at the end. It gives
    /// no length for the PIN, as infoCloudSaveSubtitle has already done that where the code is
    /// chosen.
    /// </summary>
    public string infoCloudLoadSubtitle => Row(
        en: "To load your game, enter your user ID and PIN code, then press Load.",
        sp: "Para cargar tu partida, escribe tu ID de usuario y tu código PIN y pulsa Cargar.",
        fr: "Pour charger votre partie, saisissez votre identifiant et votre code PIN, puis appuyez sur Charger.",
        tr: "Oyununu yüklemek için kullanıcı kimliğini ve PIN kodunu gir, sonra Yükle'ye bas.",
        ru: "Чтобы загрузить игру, введите ID пользователя и PIN-код, затем нажмите «Загрузить».");

    public string loadingtext => Row(
        en: "LOADING",
        sp: "CARGANDO",
        fr: "CHARGEMENT",
        tr: "YÜKLENİYOR",
        ru: "ЗАГРУЗКА");

    /// <summary>
    /// There is no {0}: the text breaks off so that the place can follow it, and no space stands at
    /// its end. Turkish cannot end on "to", because the language puts that meaning in an ending of
    /// the noun, so it closes with a colon.
    /// </summary>
    public string SaveCannotWrite => Row(
        en: "Progress is not being saved: the game cannot write to",
        sp: "El progreso no se está guardando: el juego no puede escribir en",
        fr: "La progression n'est pas sauvegardée : le jeu ne peut pas écrire dans",
        tr: "İlerleme kaydedilmiyor: oyunun yazamadığı konum:",
        ru: "Прогресс не сохраняется: игра не может записать в");

    /// <summary>
    /// Unlike SaveCannotWrite, which concerns writing, this one tells of a save that was there but
    /// could not be read. It says that the file is left untouched, so it must not be shown once the
    /// file has been overwritten. The colon at the end leads to the file's place.
    /// </summary>
    public string SaveKeptUnreadable => Row(
        en: "Progress is not being saved: this save file could not be read and is left untouched:",
        sp: "El progreso no se está guardando: este archivo no se pudo leer y se deja intacto:",
        fr: "La progression n'est pas sauvegardée : ce fichier est illisible et reste intact :",
        tr: "İlerleme kaydedilmiyor: bu kayıt dosyası okunamadı ve olduğu gibi bırakıldı:",
        ru: "Прогресс не сохраняется: этот файл не читается и оставлен как есть:");

    /// <summary>
    /// BackupsTitle is the same word in capitals. French says "Copies de secours" to keep backups
    /// apart from "sauvegarde", which it uses for the cloud save.
    /// </summary>
    public string SettingsBackupsText => Row(
        en: "Backups",
        sp: "Copias de seguridad",
        fr: "Copies de secours",
        tr: "Yedekler",
        ru: "Резервные копии");

    public string BackupsTitle => Row(
        en: "BACKUPS",
        sp: "COPIAS DE SEGURIDAD",
        fr: "COPIES DE SECOURS",
        tr: "YEDEKLER",
        ru: "РЕЗЕРВНЫЕ КОПИИ");

    /// <summary>
    /// Three rules in one text: a copy per hour of play, one before a new age, and one before a
    /// restore. The hour stands also in BackupsEmpty and BackupKindHourly, so another interval
    /// means changing three rows in five languages.
    /// </summary>
    public string BackupsSubtitle => Row(
        en: "A copy after every hour of play and before every new age. Restoring one first backs up your current game.",
        sp: "Una copia por cada hora de juego y antes de cada nueva era. Al restaurar, tu partida actual se guarda antes como copia.",
        fr: "Une copie par heure de jeu et avant chaque nouvelle ère. Une restauration garde d'abord votre partie actuelle en copie.",
        tr: "Her oyun saatinde ve her yeni çağdan önce bir kopya. Geri yüklemeden önce mevcut oyunun yedeklenir.",
        ru: "Копия после каждого часа игры и перед каждой новой эпохой. При восстановлении текущая игра сначала копируется.");

    /// <summary>
    /// Explains an empty list as normal and says when it will fill. The first copy could also come
    /// from a new age, but the sentence speaks of the hour of play, the way a new player is likely
    /// to meet it.
    /// </summary>
    public string BackupsEmpty => Row(
        en: "No backups yet: the first one comes after an hour of play.",
        sp: "Aún no hay copias: la primera llega tras una hora de juego.",
        fr: "Pas encore de copie : la première arrive après une heure de jeu.",
        tr: "Henüz yedek yok: ilki bir saatlik oyundan sonra gelir.",
        ru: "Копий пока нет: первая появится после часа игры.");

    /// <summary>
    /// Says why a copy was made, as do BackupKindAge and BackupKindReplaced. It names the occasion
    /// and not the time of day, so it has no figure.
    /// </summary>
    public string BackupKindHourly => Row(
        en: "Hour of play",
        sp: "Hora de juego",
        fr: "Heure de jeu",
        tr: "Oyun saati",
        ru: "Час игры");

    /// <summary>
    /// The second occasion for a copy. SectionKeepFailed is the message for the case when this copy
    /// could not be made, and it says that the age then did not change.
    /// </summary>
    public string BackupKindAge => Row(
        en: "Before a new age",
        sp: "Antes de una nueva era",
        fr: "Avant une nouvelle ère",
        tr: "Yeni çağdan önce",
        ru: "Перед новой эпохой");

    // Kept before a restore, an import or a cloud load replaced the save.
    public string BackupKindReplaced => Row(
        en: "Before it was replaced",
        sp: "Antes de ser reemplazada",
        fr: "Avant son remplacement",
        tr: "Değiştirilmeden önce",
        ru: "Перед заменой");

    /// <summary>
    /// The word alone, without a space at the end, so the number after it needs a gap from the
    /// caller. agenumber has that space built in.
    /// </summary>
    public string BackupAgeText => Row(
        en: "Age",
        sp: "Era",
        fr: "Ère",
        tr: "Çağ",
        ru: "Эпоха");

    /// <summary>
    /// Marks a copy that is there but cannot be read, so the list can still show it. Spanish and
    /// French have one form for both genders, and Russian uses a verb, so the word needs no
    /// agreement.
    /// </summary>
    public string BackupUnreadable => Row(
        en: "Unreadable",
        sp: "Ilegible",
        fr: "Illisible",
        tr: "Okunamıyor",
        ru: "Не читается");

    public string BackupRestoreText => Row(
        en: "Restore",
        sp: "Restaurar",
        fr: "Restaurer",
        tr: "Geri yükle",
        ru: "Восстановить");

    /// <summary>
    /// Heads the export and import pair. The wording speaks of a file, which sets this copy apart
    /// from those that the game makes by itself.
    /// </summary>
    public string BackupsExportHeading => Row(
        en: "Copy to a file",
        sp: "Copiar a un archivo",
        fr: "Copie dans un fichier",
        tr: "Dosyaya kopyala",
        ru: "Копия в файл");

    public string SaveExportText => Row(
        en: "Export",
        sp: "Exportar",
        fr: "Exporter",
        tr: "Dışa aktar",
        ru: "Экспорт");

    public string SaveImportText => Row(
        en: "Import",
        sp: "Importar",
        fr: "Importer",
        tr: "İçe aktar",
        ru: "Импорт");

    /// <summary>
    /// The place of the file follows the words, and there is neither a {0} nor a closing space.
    /// Turkish ends in a colon, because its word for "to" would have to be an ending on the path
    /// itself.
    /// </summary>
    public string SaveExportedText => Row(
        en: "Exported to",
        sp: "Exportado a",
        fr: "Exporté vers",
        tr: "Dışa aktarıldı:",
        ru: "Сохранено в");

    /// <summary>
    /// Reports a failure without naming the file, so unlike SaveExportedText it is a finished
    /// sentence and nothing has to be joined to it.
    /// </summary>
    public string SaveExportFailed => Row(
        en: "Could not write the file",
        sp: "No se pudo escribir el archivo",
        fr: "Impossible d'écrire le fichier",
        tr: "Dosya yazılamadı",
        ru: "Не удалось записать файл");

    /// <summary>
    /// The question promises a copy of the current game before it is replaced. SaveKeepFailed is
    /// what the player reads when that copy cannot be made, and it says that nothing was replaced,
    /// so the copy has to come first.
    /// </summary>
    public string BackupConfirmRestore => Row(
        en: "Restore this backup? Your current game is backed up first.",
        sp: "¿Restaurar esta copia? Tu partida actual se guarda antes como copia.",
        fr: "Restaurer cette copie ? Votre partie actuelle est d'abord gardée en copie.",
        tr: "Bu yedek geri yüklensin mi? Mevcut oyunun önce yedeklenir.",
        ru: "Восстановить эту копию? Текущая игра сначала сохранится как копия.");

    /// <summary>
    /// The same promise as BackupConfirmRestore, for a file and not for a copy in the list. Each
    /// has its own noun in all five languages, so one question cannot serve both.
    /// </summary>
    public string BackupConfirmImport => Row(
        en: "Load this file? Your current game is backed up first.",
        sp: "¿Cargar este archivo? Tu partida actual se guarda antes como copia.",
        fr: "Charger ce fichier ? Votre partie actuelle est d'abord gardée en copie.",
        tr: "Bu dosya yüklensin mi? Mevcut oyunun önce yedeklenir.",
        ru: "Загрузить этот файл? Текущая игра сначала сохранится как копия.");

    /// <summary>
    /// Says what the yes does, "load it", and so answers BackupConfirmImport word for word. It also
    /// suits a restore, where the copy is loaded in the same sense.
    /// </summary>
    public string BackupConfirmYes => Row(
        en: "Yes, load it",
        sp: "Sí, cargar",
        fr: "Oui, charger",
        tr: "Evet, yükle",
        ru: "Да, загрузить");

    public string BackupCancelText => Row(
        en: "Cancel",
        sp: "Cancelar",
        fr: "Annuler",
        tr: "Vazgeç",
        ru: "Отмена");

    /// <summary>
    /// Opens with the news that matters most, that the save is untouched, and gives the reason
    /// after the colon. That opening is true while the file is checked before anything is replaced,
    /// so this text belongs to a refusal and not to a load that broke off halfway.
    /// </summary>
    public string SaveRefusedCannotRead => Row(
        en: "Not loaded, your save is untouched: the file cannot be read",
        sp: "No se cargó, tu partida sigue intacta: no se puede leer el archivo",
        fr: "Non chargé, votre partie est intacte : le fichier est illisible",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: dosya okunamıyor",
        ru: "Не загружено, ваше сохранение не тронуто: файл не читается");

    /// <summary>
    /// The file could be read but is cut short or incomplete, unlike in SaveRefusedCannotRead. The
    /// first half is the same in both rows and is typed out in each, so a change to it has to be
    /// made in all the refusals.
    /// </summary>
    public string SaveRefusedNotWhole => Row(
        en: "Not loaded, your save is untouched: the file is not a whole save",
        sp: "No se cargó, tu partida sigue intacta: el archivo no es una partida completa",
        fr: "Non chargé, votre partie est intacte : le fichier n'est pas une sauvegarde complète",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: dosya eksiksiz bir kayıt değil",
        ru: "Не загружено, ваше сохранение не тронуто: файл — неполное сохранение");

    /// <summary>
    /// Ends on the word "missing", with the name of the missing entry to follow; Russian says
    /// outright that it is a key. There is no space at the end, and Turkish alone has a colon, so
    /// the gap must come from the caller.
    /// </summary>
    public string SaveRefusedNoGame => Row(
        en: "Not loaded, your save is untouched: the file holds no started game; missing",
        sp: "No se cargó, tu partida sigue intacta: el archivo no tiene una partida empezada; falta",
        fr: "Non chargé, votre partie est intacte : aucune partie commencée dans le fichier ; il manque",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: dosyada başlamış oyun yok; eksik:",
        ru: "Не загружено, ваше сохранение не тронуто: в файле нет начатой игры; нет ключа");

    /// <summary>
    /// For a file that is sound but belongs to something else. It is a finished sentence with
    /// nothing to add, in contrast to SaveRefusedNoGame and SaveRefusedKey, which wait for a name.
    /// </summary>
    public string SaveRefusedNotThisGame => Row(
        en: "Not loaded, your save is untouched: the file is not a save of this game",
        sp: "No se cargó, tu partida sigue intacta: el archivo no es una partida de este juego",
        fr: "Non chargé, votre partie est intacte : le fichier n'est pas une sauvegarde de ce jeu",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: dosya bu oyunun kaydı değil",
        ru: "Не загружено, ваше сохранение не тронуто: файл — не сохранение этой игры");

    /// <summary>
    /// Tells of a stop before the replacement: without a copy of the old save nothing is
    /// overwritten. The first words would be untrue if the load went on after the copy had failed.
    /// </summary>
    public string SaveKeepFailed => Row(
        en: "Nothing was replaced: a copy of your save could not be kept",
        sp: "No se reemplazó nada: no se pudo guardar una copia de tu partida",
        fr: "Rien n'a été remplacé : impossible de garder une copie de votre partie",
        tr: "Hiçbir şey değiştirilmedi: kaydının bir kopyası saklanamadı",
        ru: "Ничего не заменено: не удалось сохранить копию вашей игры");

    /// <summary>
    /// The same safeguard for a new age: the change does not take place when the copy beforehand
    /// fails. The name says section, while the player reads age.
    /// </summary>
    public string SectionKeepFailed => Row(
        en: "The age did not change: a copy of your game could not be kept",
        sp: "La era no cambió: no se pudo guardar una copia de tu partida",
        fr: "L'ère n'a pas changé : impossible de garder une copie de votre partie",
        tr: "Çağ değişmedi: oyununun bir kopyası saklanamadı",
        ru: "Эпоха не сменилась: не удалось сохранить копию вашей игры");

    /// <summary>
    /// Needs the name of the entry with the impossible value behind it, as the text ends on "in".
    /// Turkish ends in a colon, its way of leading to a name that takes no ending.
    /// </summary>
    public string SaveRefusedKey => Row(
        en: "Not loaded, your save is untouched: impossible value in",
        sp: "No se cargó, tu partida sigue intacta: valor imposible en",
        fr: "Non chargé, votre partie est intacte : valeur impossible dans",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: imkânsız değer:",
        ru: "Не загружено, ваше сохранение не тронуто: невозможное значение в");

    /// <summary>
    /// The name speaks of the leaderboard, but the text asks for a nickname. youcantchange should
    /// be seen along with it, since the choice is final.
    /// </summary>
    public string leaderboardname => Row(
        en: "CREATE A NICKNAME",
        sp: "CREA TU APODO",
        fr: "CRÉEZ UN PSEUDO",
        tr: "TAKMA AD OLUŞTUR",
        ru: "ПРИДУМАЙТЕ НИК");

    public string namebutondone => Row(
        en: "CREATE",
        sp: "CREAR",
        fr: "CRÉER",
        tr: "OLUŞTUR",
        ru: "СОЗДАТЬ");

    /// <summary>
    /// Warns before a step that cannot be undone, so it has its use beside namebutondone and not
    /// after it. The word for nickname is the glossary's in each language.
    /// </summary>
    public string youcantchange => Row(
        en: "You can't change your nickname later.",
        sp: "No podrás cambiar tu apodo más tarde.",
        fr: "Vous ne pourrez plus changer de pseudo.",
        tr: "Takma adını daha sonra değiştiremezsin.",
        ru: "Потом ник изменить нельзя.");

    /// <summary>
    /// LeaderboardTile holds the same name with soft hyphens, in all five languages, as none of the
    /// words is short. Change both when the board is renamed.
    /// </summary>
    public string leaderboardtitle => Row(
        en: "LEADERBOARD",
        sp: "CLASIFICACIÓN",
        fr: "CLASSEMENT",
        tr: "LİDERLİK TABLOSU",
        ru: "ТАБЛИЦА ЛИДЕРОВ");

    // The leaderboard's tile: the panel's name, broken at its syllables where it must.
    public string LeaderboardTile => Row(
        en: "LEADER\u00ADBOARD",
        sp: "CLA\u00ADSI\u00ADFI\u00ADCA\u00ADCIÓN",
        fr: "CLAS\u00ADSE\u00ADMENT",
        tr: "Lİ\u00ADDER\u00ADLİK TAB\u00ADLO\u00ADSU",
        ru: "ТАБ\u00ADЛИ\u00ADЦА ЛИ\u00ADДЕ\u00ADРОВ");

    public string reputationtitle => Row(
        en: "Reputation",
        sp: "Reputación",
        fr: "Réputation",
        tr: "İtibar",
        ru: "Репутация");

    /// <summary>
    /// Gives the sources of reputation, trains and stations. ShopReputationTitle offers it among
    /// the boosts as well, so this sentence describes how it is earned and not all the ways to get
    /// it.
    /// </summary>
    public string reputationsubtitle => Row(
        en: "Upgrade your trains and stations to earn reputation points.",
        sp: "Mejora tus trenes y estaciones para ganar puntos de reputación.",
        fr: "Améliorez vos trains et vos stations pour gagner des points de réputation.",
        tr: "Trenlerini ve istasyonlarını geliştirerek itibar puanı kazan.",
        ru: "Улучшайте поезда и станции, чтобы получать очки репутации.");

    /// <summary>
    /// The longest text of the table. It has no line break, as the table's rule demands, so the
    /// place that shows it has to wrap it, and it has to hold the longer Spanish and French too.
    /// </summary>
    public string betadancikistext => Row(
        en: "The beta is almost over, and you've been with us all the way. You helped us find what was wrong or missing and how to make our game better. Thank you so much! We'd like to give you a gift for it.",
        sp: "La beta casi ha terminado y has estado con nosotros todo el camino. Nos ayudaste a descubrir qué fallaba, qué faltaba y cómo mejorar nuestro juego. ¡Muchísimas gracias! Queremos hacerte un regalo.",
        fr: "La bêta touche à sa fin et vous nous avez accompagnés tout du long. Vous nous avez aidés à trouver ce qui n'allait pas, ce qui manquait et comment améliorer notre jeu. Merci infiniment ! Nous aimerions vous offrir un cadeau.",
        tr: "Beta neredeyse bitti ve bu yolculukta hep bizimleydin. Neyin yanlış ya da eksik olduğunu ve oyunumuzu nasıl daha iyi yapacağımızı bulmamıza yardım ettin. Çok teşekkürler! Sana bir hediye vermek istiyoruz.",
        ru: "Бета-тест почти завершён, и вы были с нами всё это время. Вы помогли найти ошибки, понять, чего не хватает, и как сделать игру лучше. Огромное спасибо! Мы хотим сделать вам подарок.");

    public string betadancikistitle => Row(
        en: "THANKS FOR YOUR HELP!",
        sp: "¡GRACIAS POR TU AYUDA!",
        fr: "MERCI POUR VOTRE AIDE !",
        tr: "YARDIMIN İÇİN TEŞEKKÜRLER!",
        ru: "СПАСИБО ЗА ПОМОЩЬ!");

    /// <summary>
    /// Asks for a rating and offers e-mail as another way, in words alone: the text carries no
    /// address. oyistemetitle heads it and oyistemebtn closes it.
    /// </summary>
    public string oyistemetext => Row(
        en: "Dear Boss, we need your help! If you enjoy the game, please rate it. You can also email us about what you don't like and help us make the game better.",
        sp: "Querido jefe, ¡necesitamos tu ayuda! Si te gusta el juego, valóralo, por favor. También puedes escribirnos un correo con lo que no te gusta y ayudarnos a mejorarlo.",
        fr: "Cher patron, nous avons besoin de votre aide ! Si le jeu vous plaît, notez-le. Vous pouvez aussi nous écrire ce qui ne vous plaît pas et nous aider à l'améliorer.",
        tr: "Sevgili patron, yardımına ihtiyacımız var! Oyunu beğendiysen lütfen puan ver. Beğenmediklerini bize e-postayla yazıp oyunu daha iyi yapmamıza da yardım edebilirsin.",
        ru: "Дорогой босс, нам нужна ваша помощь! Если вам нравится игра, оцените её. Можно и написать нам, что не нравится, и помочь сделать игру лучше.");

    public string oyistemetitle => Row(
        en: "HELP US!",
        sp: "¡AYÚDANOS!",
        fr: "AIDEZ-NOUS !",
        tr: "BİZE YARDIM ET!",
        ru: "ПОМОГИТЕ НАМ!");

    public string oyistemebtn => Row(
        en: "OK",
        sp: "VALE",
        fr: "D'ACCORD",
        tr: "TAMAM",
        ru: "ХОРОШО");

    /// <summary>
    /// Marks the player's own line among the others. It follows the form of address: "TÚ" and "SEN"
    /// are familiar, "VOUS" and "ВЫ" polite.
    /// </summary>
    public string leaderboardYou => Row(
        en: "YOU",
        sp: "TÚ",
        fr: "VOUS",
        tr: "SEN",
        ru: "ВЫ");

    /// <summary>
    /// For a server that is set up but does not answer: it advises trying again, which RetryText
    /// puts on a button. Where no server is set up, a new attempt changes nothing, and
    /// CloudNoServer or LeaderboardNoServer says so.
    /// </summary>
    public string noConnectionText => Row(
        en: "No connection to the game server. Check your internet connection and try again.",
        sp: "Sin conexión con el servidor del juego. Revisa tu conexión a internet e inténtalo de nuevo.",
        fr: "Pas de connexion au serveur du jeu. Vérifiez votre connexion Internet et réessayez.",
        tr: "Oyun sunucusuna bağlanılamıyor. İnternet bağlantını kontrol edip tekrar dene.",
        ru: "Нет связи с сервером игры. Проверьте подключение к интернету и попробуйте снова.");

    public string cloudSavedText => Row(
        en: "Saved to the cloud",
        sp: "Guardado en la nube",
        fr: "Sauvegardé dans le cloud",
        tr: "Buluta kaydedildi",
        ru: "Сохранено в облаке");

    /// <summary>
    /// French uses "Encaisser", the verb for cash, while AchievementsWaiting has "récupérer" for
    /// rewards. The two are different rows because one word would not serve both there.
    /// </summary>
    public string BoostCollect => Row(
        en: "Collect",
        sp: "Cobrar",
        fr: "Encaisser",
        tr: "Topla",
        ru: "Забрать");

    public string VideoBreakTitle => Row(
        en: "VIDEO BREAK",
        sp: "PAUSA DE VÍDEO",
        fr: "PAUSE VIDÉO",
        tr: "VİDEO ARASI",
        ru: "ВИДЕОПАУЗА");

    /// <summary>
    /// Says that the reward comes at the end of the video, so it suits the time while it runs.
    /// VideoBreakReward is the text for the moment after.
    /// </summary>
    public string VideoBreakSubtitle => Row(
        en: "Your reward arrives when the video ends.",
        sp: "Tu recompensa llega cuando termine el vídeo.",
        fr: "Votre récompense arrive à la fin de la vidéo.",
        tr: "Ödülün video bitince gelir.",
        ru: "Награда придёт, когда видео закончится.");

    public string VideoBreakReward => Row(
        en: "Reward earned!",
        sp: "¡Recompensa obtenida!",
        fr: "Récompense obtenue !",
        tr: "Ödül kazanıldı!",
        ru: "Награда получена!");

    /// <summary>
    /// Names the boosts panel; BoostsTile repeats it with soft hyphens in Spanish, Turkish and
    /// Russian. French "BONUS" is the same in singular and plural.
    /// </summary>
    public string ShopHead => Row(
        en: "BOOSTS",
        sp: "POTENCIADORES",
        fr: "BONUS",
        tr: "GÜÇLENDİRİCİLER",
        ru: "УСИЛЕНИЯ");

    // The bottom bar's tile for the boosts panel: the panel's name, broken at its syllables where it must.
    public string BoostsTile => Row(
        en: "BOOSTS",
        sp: "PO\u00ADTEN\u00ADCIA\u00ADDO\u00ADRES",
        fr: "BONUS",
        tr: "GÜÇ\u00ADLEN\u00ADDİ\u00ADRİ\u00ADCİ\u00ADLER",
        ru: "УСИ\u00ADЛЕ\u00ADНИЯ");

    public string ShopSubtitle => Row(
        en: "Spend tokens to boost your whole line for a while.",
        sp: "Gasta fichas para potenciar toda tu línea durante un rato.",
        fr: "Dépensez des jetons pour un bonus temporaire sur toute votre ligne.",
        tr: "Jeton harca, tüm hattını bir süre güçlendir.",
        ru: "Тратьте жетоны, чтобы на время усилить всю линию.");

    /// <summary>
    /// The word for earnings from the glossary, not the one for income. Russian has "Доход" for
    /// both, so there the two ideas can be told apart by their place alone.
    /// </summary>
    public string ShopEarnTitle => Row(
        en: "Earnings",
        sp: "Ganancias",
        fr: "Gains",
        tr: "Kazanç",
        ru: "Доход");

    public string ShopSpeedTitle => Row(
        en: "Speed",
        sp: "Velocidad",
        fr: "Vitesse",
        tr: "Hız",
        ru: "Скорость");

    /// <summary>
    /// The same five texts as reputationtitle. As a row of its own it can be shortened for the
    /// boosts without changing the player's reputation caption.
    /// </summary>
    public string ShopReputationTitle => Row(
        en: "Reputation",
        sp: "Reputación",
        fr: "Réputation",
        tr: "İtibar",
        ru: "Репутация");

    public string ShopBuy => Row(
        en: "BUY",
        sp: "COMPRAR",
        fr: "ACHETER",
        tr: "SATIN AL",
        ru: "КУПИТЬ");

    /// <summary>
    /// A unit without number or space. The caller puts both in front: "3" and a space give "3
    /// km/s". Turkish has "km/sn", in line with "sn" for seconds elsewhere in the table.
    /// </summary>
    public string SpeedUnit => Row(
        en: "km/s",
        sp: "km/s",
        fr: "km/s",
        tr: "km/sn",
        ru: "км/с");

    /// <summary>
    /// Takes a length of time that is already text, such as one made with DurationMinutes: "2 m 5
    /// s" gives "in 2 m 5 s", and Turkish puts its word behind, "2 dk 5 sn sonra". The time must be
    /// made in the same language, or two would mix in one label.
    /// </summary>
    public string AffordIn => Row(
        en: "in {0}",
        sp: "en {0}",
        fr: "dans {0}",
        tr: "{0} sonra",
        ru: "через {0}");

    /// <summary>
    /// For a wait that is longer than the time shown, so {0} is a limit and not an estimate. It
    /// takes a ready-made length of time, as AffordIn does.
    /// </summary>
    public string AffordInOver => Row(
        en: "in over {0}",
        sp: "en más de {0}",
        fr: "dans plus de {0}",
        tr: "en az {0} sonra",
        ru: "более чем через {0}");

    /// <summary>
    /// With no income the wait for a price has no finite length, so this row has no {0} and stands
    /// in place of AffordIn. "Yet" tells the player that the state will pass.
    /// </summary>
    public string AffordNoIncome => Row(
        en: "no income yet",
        sp: "aún sin ingresos",
        fr: "pas encore de revenus",
        tr: "henüz gelir yok",
        ru: "пока нет дохода");

    /// <summary>
    /// The number of missing tokens chooses the form: 1 gives "1 more token", 3 "3 more tokens".
    /// French begins with "encore" and takes the first form for 1, Russian has three endings: 21
    /// "жетон", 22 "жетона", 25 "жетонов".
    /// </summary>
    public string PermanentMissing => Row(
        en: "{0} more token|{0} more tokens",
        sp: "{0} ficha más|{0} fichas más",
        fr: "encore {0} jeton|encore {0} jetons",
        tr: "{0} jeton daha",
        ru: "ещё {0} жетон|ещё {0} жетона|ещё {0} жетонов");

    /// <summary>
    /// The plus sign is in the pattern, so {0} is the bare number. No noun follows it, which makes
    /// one form enough for any count.
    /// </summary>
    public string PermanentSourceReady => Row(
        en: "+{0} ready to collect",
        sp: "+{0} por recoger",
        fr: "+{0} à récupérer",
        tr: "+{0} toplanmayı bekliyor",
        ru: "+{0} можно забрать");

    public string PermanentSourceQuest => Row(
        en: "next quest pays {0}",
        sp: "la próxima misión da {0}",
        fr: "la prochaine quête rapporte {0}",
        tr: "sıradaki görev {0} verir",
        ru: "ближайшее задание даёт {0}");

    /// <summary>
    /// Shows why figures are numbered and not just taken in turn: Turkish uses {1} first. With "5"
    /// and "12 m" English gives "+5 after 12 m more play" and Turkish "12 m daha oynayınca +5". The
    /// tokens must still be given first and the time second in each language.
    /// </summary>
    public string PermanentSourcePlayTime => Row(
        en: "+{0} after {1} more play",
        sp: "+{0} tras {1} más de juego",
        fr: "+{0} après {1} de jeu en plus",
        tr: "{1} daha oynayınca +{0}",
        ru: "+{0} ещё через {1} игры");

    /// <summary>
    /// Speaks of the next age's payment, so it has no meaning in the last age, which has none after
    /// it. The figure is a number of tokens without a noun, and one form is enough.
    /// </summary>
    public string PermanentSourceAge => Row(
        en: "next age pays {0}",
        sp: "la próxima era da {0}",
        fr: "la prochaine ère rapporte {0}",
        tr: "sonraki çağ {0} verir",
        ru: "новая эпоха даёт {0}");

    /// <summary>
    /// The shortest of the lengths of time: 45 seconds give "45 s", or "45 sn" in Turkish. The unit
    /// does not change with the number, so the duration rows that use abbreviations need no plural
    /// forms.
    /// </summary>
    public string DurationSeconds => Row(
        en: "{0} s",
        sp: "{0} s",
        fr: "{0} s",
        tr: "{0} sn",
        ru: "{0} с");

    /// <summary>
    /// Takes whole minutes and the seconds left over: 125 seconds are 2 and 5, so "2 m 5 s", or "2
    /// min 5 s" in French. The split is made before Fill; the pattern does not work anything out,
    /// and 125 given as seconds would be shown as 125.
    /// </summary>
    public string DurationMinutes => Row(
        en: "{0} m {1} s",
        sp: "{0} min {1} s",
        fr: "{0} min {1} s",
        tr: "{0} dk {1} sn",
        ru: "{0} мин {1} с");

    /// <summary>
    /// Hours and the minutes left over: 3900 seconds are 1 hour and 5 minutes, "1 h 5 m". For a
    /// round 3 hours it reads "3 h 0 m", which DurationWholeHours avoids.
    /// </summary>
    public string DurationHours => Row(
        en: "{0} h {1} m",
        sp: "{0} h {1} min",
        fr: "{0} h {1} min",
        tr: "{0} sa {1} dk",
        ru: "{0} ч {1} мин");

    /// <summary>
    /// The same unit as DurationHours with the minutes left off, so 3 hours give "3 h". It shows no
    /// sign that something was dropped, so it is exact when there are no minutes over.
    /// </summary>
    public string DurationWholeHours => Row(
        en: "{0} h",
        sp: "{0} h",
        fr: "{0} h",
        tr: "{0} sa",
        ru: "{0} ч");

    /// <summary>
    /// Spanish and Turkish write the word out here, "días" and "gün", where StatsDays has a single
    /// letter. A label laid out for the one may be too narrow for the other.
    /// </summary>
    public string DurationDays => Row(
        en: "{0} d",
        sp: "{0} días",
        fr: "{0} j",
        tr: "{0} gün",
        ru: "{0} д");

    /// <summary>
    /// The absence goes in as a finished length of time: "2 h 15 m" gives "Away for 2 h 15 m".
    /// Turkish puts it first and the verb last, so the text cannot be split into a start and a
    /// figure.
    /// </summary>
    public string OfflineAwayFor => Row(
        en: "Away for {0}",
        sp: "Ausente durante {0}",
        fr: "Absent pendant {0}",
        tr: "{0} uzaktaydın",
        ru: "Вас не было {0}");

    /// <summary>
    /// {0} is the time that was paid and {1} the whole absence, so the first is the smaller.
    /// Turkish turns the order round, and French "comptées" is feminine plural, which fits a span
    /// given in hours. Use it when a limit has cut the time; otherwise OfflineAwayFor says enough.
    /// </summary>
    public string OfflineCapped => Row(
        en: "{0} of {1} away counted",
        sp: "Se cuentan {0} de {1} de ausencia",
        fr: "{0} comptées sur {1} d'absence",
        tr: "{1} yokluğun {0} kadarı sayıldı",
        ru: "Засчитано {0} из {1} отсутствия");

    /// <summary>
    /// The "/s" is written in the pattern, as "/sn" and "/с" are in Turkish and Russian. The amount
    /// must come without PerSecondUnit, or the unit would appear twice.
    /// </summary>
    public string OfflineRate => Row(
        en: "Paid at {0}/s",
        sp: "Pagado a {0}/s",
        fr: "Payé à {0}/s",
        tr: "{0}/sn üzerinden ödendi",
        ru: "Оплата по {0}/с");

    /// <summary>
    /// Three figures, more than Fill can take, so it goes through Counted, whose figures are an
    /// open list. The noun belongs to {1}, the number of all stations, which must be the count: for
    /// 2 of 6 English takes "stations". Russian has "станции" for 1 and "станций" for the other two
    /// forms, after "из".
    /// </summary>
    public string OfflineManagers => Row(
        en: "Your managers ran {0} of {1} station: {2}|Your managers ran {0} of {1} stations: {2}",
        sp: "Tus gerentes llevaron {0} de {1} estación: {2}|Tus gerentes llevaron {0} de {1} estaciones: {2}",
        fr: "Vos gérants ont tenu {0} station sur {1} : {2}|Vos gérants ont tenu {0} des {1} stations : {2}",
        tr: "Yöneticilerin {1} istasyonun {0} tanesini işletti: {2}",
        ru: "Менеджеры вели {0} из {1} станции: {2}|Менеджеры вели {0} из {1} станций: {2}|Менеджеры вели {0} из {1} станций: {2}");

    /// <summary>
    /// Four figures: the managers' earnings, the whole earnings, their stations and all stations.
    /// The form follows the last, {3}, so that is the count to give; 3 of 5 gives "3 of 5
    /// stations". Leaving one figure out makes string.Format throw, whichever language is on.
    /// </summary>
    public string OfflineManagersEarned => Row(
        en: "Your managers earned {0} of {1} ({2} of {3} station)|Your managers earned {0} of {1} ({2} of {3} stations)",
        sp: "Tus gerentes ganaron {0} de {1} ({2} de {3} estación)|Tus gerentes ganaron {0} de {1} ({2} de {3} estaciones)",
        fr: "Vos gérants ont gagné {0} sur {1} ({2} station sur {3})|Vos gérants ont gagné {0} sur {1} ({2} des {3} stations)",
        tr: "Yöneticilerin {1} tutarın {0} kadarını kazandı ({2}/{3} istasyon)",
        ru: "Менеджеры заработали {0} из {1} ({2} из {3} станции)|Менеджеры заработали {0} из {1} ({2} из {3} станций)|Менеджеры заработали {0} из {1} ({2} из {3} станций)");

    // ---- the desktop's own words: no server set, retries, offers that say their time, a new age ----

    public string CloudNoServer => Row(
        en: "This game has no server set up, so there is nowhere to save to or load from.",
        sp: "Este juego no tiene ningún servidor configurado, así que no hay dónde guardar ni de dónde cargar.",
        fr: "Aucun serveur n'est configuré pour ce jeu : il n'y a nulle part où sauvegarder ni d'où charger.",
        tr: "Bu oyun için ayarlanmış bir sunucu yok; kaydedecek ya da yükleyecek bir yer bulunmuyor.",
        ru: "Для игры не настроен сервер, поэтому сохранять и загружать некуда.");

    /// <summary>
    /// Differs from noConnectionText: with no server set up, checking the internet connection would
    /// not help. CloudNoServer says the same of the cloud save, so the panel decides which of the
    /// two is shown.
    /// </summary>
    public string LeaderboardNoServer => Row(
        en: "This game has no server set up, so there is no leaderboard to show.",
        sp: "Este juego no tiene ningún servidor configurado, así que no hay clasificación que mostrar.",
        fr: "Aucun serveur n'est configuré pour ce jeu : il n'y a pas de classement à afficher.",
        tr: "Bu oyun için ayarlanmış bir sunucu yok; gösterilecek bir sıralama bulunmuyor.",
        ru: "Для игры не настроен сервер, поэтому таблицы лидеров нет.");

    /// <summary>
    /// A single word or two for a new attempt, which makes sense beside noConnectionText. Beside
    /// the texts about a game without a server it would promise something that cannot come true.
    /// </summary>
    public string RetryText => Row(
        en: "Try again",
        sp: "Reintentar",
        fr: "Réessayer",
        tr: "Tekrar dene",
        ru: "Повторить");

    /// <summary>
    /// {0} is the number of minutes, without a unit, as "min" stands in the pattern. The short form
    /// does not change with the number, and Turkish "dakika" stays singular, so Fill will do. "Five
    /// times" is spelled out and must follow the factor in RewardStationSpeedBonus.
    /// </summary>
    public string RewardEarnSubtitleFor => Row(
        en: "Watch a short video and every station earns five times as much for {0} min.",
        sp: "Mira un vídeo corto y cada estación ganará cinco veces más durante {0} min.",
        fr: "Regardez une courte vidéo : chaque station gagne cinq fois plus pendant {0} min.",
        tr: "Kısa bir video izle, her istasyon {0} dakika boyunca beş kat kazansın.",
        ru: "Посмотрите короткое видео, и {0} мин каждая станция будет приносить в пять раз больше.");

    /// <summary>
    /// Names the train and the buses, while RewardTrainSpeedBonus speaks of the train alone. The
    /// minutes are filled in, but the factor three is words in five languages.
    /// </summary>
    public string RewardSpeedSubtitleFor => Row(
        en: "Watch a short video and the train and buses run three times as fast for {0} min.",
        sp: "Mira un vídeo corto y el tren y los autobuses irán tres veces más rápido durante {0} min.",
        fr: "Regardez une courte vidéo : le train et les bus roulent trois fois plus vite pendant {0} min.",
        tr: "Kısa bir video izle, tren ve otobüsler {0} dakika boyunca üç kat hızlı gitsin.",
        ru: "Посмотрите короткое видео, и {0} мин поезд и автобусы будут ездить втрое быстрее.");

    /// <summary>
    /// Explains what "EXPRESS STOPS" means: the train does not brake at the stations. Spanish puts
    /// "¡Sin parar!" in both its marks, and {0} is again the bare number of minutes.
    /// </summary>
    public string RewardExpressSubtitleFor => Row(
        en: "Watch a short video and the train runs through every station without braking for {0} min. Non-stop!",
        sp: "Mira un vídeo corto y el tren pasará por cada estación sin frenar durante {0} min. ¡Sin parar!",
        fr: "Regardez une courte vidéo : le train traverse chaque station sans freiner pendant {0} min. Sans arrêt !",
        tr: "Kısa bir video izle, tren {0} dakika boyunca hiçbir istasyonda fren yapmasın. Durmak yok!",
        ru: "Посмотрите короткое видео, и {0} мин поезд будет проходить станции без торможения. Без остановок!");

    /// <summary>
    /// {0} is a length of time and not an amount: Russian reads "доход за {0}", the income over
    /// that span. A sum of money put here would look right in English and be wrong in Russian. The
    /// first half makes clear that the wagons themselves pay nothing.
    /// </summary>
    public string GoldenWagonsGive => Row(
        en: "Golden wagons ride on the golden express for show; each collection pays {0} of income.",
        sp: "Los vagones dorados viajan en el expreso dorado como adorno; cada cobro paga {0} de ingresos.",
        fr: "Les wagons dorés décorent l'express doré ; chaque collecte rapporte {0} de revenus.",
        tr: "Altın vagonlar altın ekspreste süs olarak gider; her tahsilat {0} gelir öder.",
        ru: "Золотые вагоны едут в золотом экспрессе для красоты; каждый сбор даёт доход за {0}.");

    /// <summary>
    /// Speaks of "this station's buses" in the plural, as do the other tips for a station's
    /// upgrades. istasyonringhizisubtitle describes the same effect with one bus.
    /// </summary>
    public string TipBusSpeed => Row(
        en: "This station's buses come round sooner: more passengers every minute.",
        sp: "Los autobuses de esta estación vuelven antes: más pasajeros cada minuto.",
        fr: "Les bus de cette station reviennent plus vite : plus de passagers chaque minute.",
        tr: "Bu istasyonun otobüsleri daha çabuk döner: her dakika daha çok yolcu.",
        ru: "Автобусы этой станции возвращаются быстрее: больше пассажиров каждую минуту.");

    /// <summary>
    /// One step brings one passenger more, and that one is written in words and is not filled in.
    /// Should a step ever be worth more, the sentence has to change in all five languages.
    /// </summary>
    public string TipBusCapacity => Row(
        en: "Each bus of this station brings one passenger more on every trip.",
        sp: "Cada autobús de esta estación trae un pasajero más en cada viaje.",
        fr: "Chaque bus de cette station amène un passager de plus à chaque trajet.",
        tr: "Bu istasyonun her otobüsü her seferde bir yolcu fazla getirir.",
        ru: "Каждый автобус этой станции привозит за рейс на одного пассажира больше.");

    /// <summary>
    /// As with the bus, the gain of one step is stated as one passenger. The tip describes a single
    /// step, while istasyonakapasitesubtitle speaks of the upgrade in general.
    /// </summary>
    public string TipStationCapacity => Row(
        en: "One more passenger can wait at this station for the train.",
        sp: "Un pasajero más puede esperar el tren en esta estación.",
        fr: "Un passager de plus peut attendre le train à cette station.",
        tr: "Bu istasyonda treni bir yolcu daha bekleyebilir.",
        ru: "На этой станции может ждать поезд на одного пассажира больше.");

    /// <summary>
    /// The same offer as RewardEarnSubtitleFor, told as a tip; Russian shortens the start to
    /// "Короткое видео". Both take the minutes as {0} and both say five times, so a change to the
    /// offer reaches the two rows.
    /// </summary>
    public string TipOfferEarn => Row(
        en: "Watch a short video: every station earns five times as much for {0} min.",
        sp: "Mira un vídeo corto: cada estación gana cinco veces más durante {0} min.",
        fr: "Regardez une courte vidéo : chaque station gagne cinq fois plus pendant {0} min.",
        tr: "Kısa bir video izle: her istasyon {0} dakika boyunca beş kat kazanır.",
        ru: "Короткое видео: {0} мин каждая станция приносит в пять раз больше.");

    /// <summary>
    /// The tip for the speed offer, with the same minutes and the same factor as
    /// RewardSpeedSubtitleFor. The sentences are alike but not equal in most of the languages, so
    /// compare them by meaning when one is edited.
    /// </summary>
    public string TipOfferSpeed => Row(
        en: "Watch a short video: the train and buses run three times as fast for {0} min.",
        sp: "Mira un vídeo corto: el tren y los autobuses van tres veces más rápido durante {0} min.",
        fr: "Regardez une courte vidéo : le train et les bus roulent trois fois plus vite pendant {0} min.",
        tr: "Kısa bir video izle: tren ve otobüsler {0} dakika boyunca üç kat hızlı gider.",
        ru: "Короткое видео: {0} мин поезд и автобусы ездят втрое быстрее.");

    /// <summary>
    /// Says that the train keeps full speed, where RewardExpressSubtitleFor says that it does not
    /// brake. Both describe one effect, and the minutes have to be the same figure in each.
    /// </summary>
    public string TipOfferExpress => Row(
        en: "Watch a short video: the train keeps full speed through the stations for {0} min.",
        sp: "Mira un vídeo corto: el tren pasa por las estaciones a toda velocidad durante {0} min.",
        fr: "Regardez une courte vidéo : le train traverse les stations à pleine vitesse pendant {0} min.",
        tr: "Kısa bir video izle: tren {0} dakika boyunca istasyonlardan tam hızla geçer.",
        ru: "Короткое видео: {0} мин поезд проходит станции на полной скорости.");

    public string FirstGoalTitle => Row(
        en: "Next goal",
        sp: "Siguiente objetivo",
        fr: "Prochain objectif",
        tr: "Sıradaki hedef",
        ru: "Следующая цель");

    /// <summary>
    /// {0} is the name of the thing to buy and {1} its price. Russian and Turkish set the name
    /// apart with a colon, so it can stay in its basic form and needs no case ending that a pattern
    /// could not supply.
    /// </summary>
    public string FirstGoalBuy => Row(
        en: "Buy {0} for {1}",
        sp: "Compra {0} por {1}",
        fr: "Achetez {0} pour {1}",
        tr: "Satın al: {0}, {1}",
        ru: "{0}: купить за {1}");

    /// <summary>
    /// Tells the player where the first money comes from: the bus brings passengers and the train
    /// pays. It has no {0}, since it describes what to do and not what is still lacking.
    /// </summary>
    public string FirstGoalTapBus => Row(
        en: "Tap the bus at your station: each trip brings passengers, and the train pays their fares.",
        sp: "Toca el autobús de tu estación: cada viaje trae pasajeros y el tren paga sus billetes.",
        fr: "Touchez le bus de votre station : chaque trajet amène des passagers et le train paie leurs billets.",
        tr: "İstasyonundaki otobüse dokun: her sefer yolcu getirir, tren de biletlerini öder.",
        ru: "Нажимайте на автобус у станции: каждый рейс привозит пассажиров, а поезд оплачивает их билеты.");

    /// <summary>
    /// "Its price sign" points back to the station named in FirstGoalBuy. Spanish "comprarla" is
    /// feminine for that reason, so the sentence does not suit a goal that is masculine in that
    /// language.
    /// </summary>
    public string FirstGoalReady => Row(
        en: "You have enough: tap its price sign to buy it.",
        sp: "Ya tienes suficiente: toca su cartel de precio para comprarla.",
        fr: "Vous avez assez : touchez son panneau de prix pour l'acheter.",
        tr: "Paran yetiyor: satın almak için fiyat tabelasına dokun.",
        ru: "Денег хватает: нажмите на ценник, чтобы купить.");

    /// <summary>
    /// Explains the short wait that the player meets in place of a video and says that the reward
    /// does not depend on it. The other rows go on speaking of a video, so this is the one that
    /// makes sense of them.
    /// </summary>
    public string VideoBreakStandIn => Row(
        en: "There are no adverts in this game: this short break stands in for the video, and the reward is the same.",
        sp: "Este juego no tiene anuncios: esta breve pausa sustituye al vídeo y la recompensa es la misma.",
        fr: "Ce jeu n'a pas de publicité : cette courte pause remplace la vidéo, et la récompense est la même.",
        tr: "Bu oyunda reklam yok: bu kısa mola videonun yerini tutar, ödül aynıdır.",
        ru: "В этой игре нет рекламы: эта короткая пауза заменяет видео, а награда та же.");

    /// <summary>
    /// Explains the mark on a station: the cash covers one step there. It says where to go and
    /// gives no price, so it holds for any of the station's upgrade rows.
    /// </summary>
    public string TipStationBadge => Row(
        en: "Your cash buys a step of this station's upgrades: open its panel.",
        sp: "Tu dinero alcanza para un paso de las mejoras de esta estación: abre su panel.",
        fr: "Votre argent paie une étape des améliorations de cette station : ouvrez son panneau.",
        tr: "Paran bu istasyonun geliştirmelerinden bir adıma yetiyor: panelini aç.",
        ru: "Денег хватает на шаг улучшений этой станции: откройте её панель.");

    /// <summary>
    /// The mark stands for tokens that wait to be collected and not for new quests.
    /// Questheadsubtitle speaks of new ones arriving, so the two must not be taken for the same
    /// notice.
    /// </summary>
    public string TipQuestsBadge => Row(
        en: "Quests done: their tokens are ready to collect.",
        sp: "Misiones cumplidas: sus fichas están listas para recoger.",
        fr: "Quêtes accomplies : leurs jetons sont prêts à être récupérés.",
        tr: "Tamamlanan görevler: jetonları toplanmaya hazır.",
        ru: "Задания выполнены: их жетоны можно забрать.");

    /// <summary>
    /// A heading without a verb in front, which tells that the tokens are enough now.
    /// PermanentMissing has the words for the opposite case and counts how many are lacking.
    /// </summary>
    public string TipPermanentBadge => Row(
        en: "Permanent upgrades your tokens can buy now.",
        sp: "Mejoras permanentes que tus fichas pueden comprar ya.",
        fr: "Améliorations permanentes que vos jetons peuvent acheter maintenant.",
        tr: "Jetonlarının şimdi alabileceği kalıcı geliştirmeler.",
        ru: "Постоянные улучшения, которые можно купить за жетоны прямо сейчас.");

    /// <summary>
    /// {0} is the age's name, and it must go through Fill: with agename2 English reads "Welcome to
    /// a new age, Boss: Gold Rush!". Russian has quotation marks around the name in the pattern
    /// itself, so the name is given without them.
    /// </summary>
    public string GuideforNewAge => Row(
        en: "Welcome to a new age, Boss: {0}! A fresh line is waiting for us here. Let's build it up, station by station.",
        sp: "¡Bienvenido a una nueva era, jefe: {0}! Aquí nos espera una línea nueva. Construyámosla estación a estación.",
        fr: "Bienvenue dans une nouvelle ère, patron : {0} ! Une toute nouvelle ligne nous attend ici. Construisons-la, station par station.",
        tr: "Yeni bir çağa hoş geldin patron: {0}! Burada bizi yepyeni bir hat bekliyor. Hadi onu istasyon istasyon kuralım.",
        ru: "Добро пожаловать в новую эпоху, босс: «{0}»! Здесь нас ждёт новая линия. Давайте строить её станция за станцией.");

    /// <summary>
    /// StationTitle fills this row: "Meadowbrook" gives "Meadowbrook Station", "Estación
    /// Meadowbrook" and "Meadowbrook İstasyonu". It has a single place for the name, so a pattern
    /// with {1} would make StationTitle throw. The Turkish noun has the ending that a name before
    /// it calls for, unlike the bare "İstasyon" of istasyonLang.
    /// </summary>
    public string StationNameFormat => Row(
        en: "{0} Station",
        sp: "Estación {0}",
        fr: "Station {0}",
        tr: "{0} İstasyonu",
        ru: "Станция {0}");
}
