namespace Quillrun.Game.Localisation;

// The table of the game's texts: one row per text, with its five languages.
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
// compile; the tests name any row whose text is blank or left in English.
//
// Texts that end in " : " or ": " are label beginnings to which the panel adds a figure.
// No text carries markup or a line break.
public abstract partial class Lang
{
    public string istasyonLang => Row(
        en: "Station",
        sp: "Estación",
        fr: "Station",
        tr: "İstasyon",
        ru: "Станция");

    public string levelrequired => Row(
        en: "Levels Required",
        sp: "Niveles requeridos",
        fr: "Niveaux requis",
        tr: "Gerekli Seviye",
        ru: "Требуемый уровень");

    public string price => Row(
        en: "Price",
        sp: "Precio",
        fr: "Prix",
        tr: "Fiyat",
        ru: "Цена");

    public string BuyThisStation => Row(
        en: "Buy This Station",
        sp: "Comprar esta estación",
        fr: "Acheter cette station",
        tr: "Bu İstasyonu Satın Al",
        ru: "Купить эту станцию");

    public string Buildanewstation => Row(
        en: "BUILD A NEW STATION",
        sp: "CONSTRUIR UNA NUEVA ESTACIÓN",
        fr: "CONSTRUIRE UNE STATION",
        tr: "YENİ BİR İSTASYON KUR",
        ru: "ПОСТРОИТЬ НОВУЮ СТАНЦИЮ");

    public string notifytitlekasalar => Row(
        en: "Stations are full!",
        sp: "Las estaciones de tren están llenas!",
        fr: "Les stations sont pleines!",
        tr: "İstasyonlar Taşıyor!",
        ru: "Станции полны!");

    public string notifySubtitlekasalar => Row(
        en: "Boss, all bags are full, help!",
        sp: "Jefe, todas las bolsas están llenas, ¡ayúdame!",
        fr: "Patron, tous les sacs sont pleins, aidez-moi!",
        tr: "Patron tüm kasalar doldu, yardım et!",
        ru: "Босс, все сумки заполнены, помогите!");

    public string Ayarlar => Row(
        en: "Settings",
        sp: "Ajustes",
        fr: "Paramètres",
        tr: "Ayarlar",
        ru: "Настройки");

    public string Subtitleayarlar => Row(
        en: "If this is the first time you are using cloud save, click the İ button and follow directions.",
        sp: "Si es la primera vez que usas el guardado en la nube, pulsa el botón İ y sigue las instrucciones.",
        fr: "Si c'est la première fois que vous utilisez la sauvegarde en ligne, appuyez sur le bouton İ et suivez les instructions.",
        tr: "Bulut kaydını ilk kez kullanıyorsan İ düğmesine tıkla ve yönergeleri izle.",
        ru: "Если вы впервые пользуетесь облачным сохранением, нажмите кнопку İ и следуйте инструкциям.");

    public string Rateus => Row(
        en: "Rate Us",
        sp: "Califícanos",
        fr: "Notez-nous",
        tr: "Puan Ver",
        ru: "Оцените нас");

    public string MusicandSoundEffecT => Row(
        en: "Music/Sound Effects/Ads",
        sp: "Música/Efectos/Anuncios",
        fr: "Musique/Effets sonores/Pubs",
        tr: "Müzik/Ses Efektleri/Reklamlar",
        ru: "Музыка/Звуки/Реклама");

    public string GraphicQuality => Row(
        en: "Graphics Quality",
        sp: "Calidad gráfica",
        fr: "Qualité graphique",
        tr: "Grafik Kalitesi",
        ru: "Качество графики");

    public string CloudSaveLoad => Row(
        en: "Cloud System",
        sp: "Sistema en la nube",
        fr: "Système cloud",
        tr: "Bulut Sistemi",
        ru: "Облачная система");

    public string usernametext => Row(
        en: "Username",
        sp: "Usuario",
        fr: "Nom d'utilisateur",
        tr: "Kullanıcı Adı",
        ru: "Имя пользователя");

    public string Pincodetext => Row(
        en: "PIN Code",
        sp: "Código PIN",
        fr: "Code PIN",
        tr: "PIN Kodu",
        ru: "PIN-код");

    public string Savetext => Row(
        en: "Save",
        sp: "Salvar",
        fr: "Enregistrer",
        tr: "Kaydet",
        ru: "Сохранить");

    public string Loadtext => Row(
        en: "Download",
        sp: "Descargar",
        fr: "Télécharger",
        tr: "İndir",
        ru: "Скачать");

    public string BirHataOldu => Row(
        en: "Please check the information",
        sp: "Por favor revise la información",
        fr: "S'il vous plaît vérifier les informations",
        tr: "Bilgileri kontrol ediniz.",
        ru: "Пожалуйста, проверьте информацию.");

    public string LanguageSupport => Row(
        en: "Language Options / Support",
        sp: "Idiomas / Soporte",
        fr: "Langues / Assistance",
        tr: "Dil Seçenekleri / Destek",
        ru: "Язык / Поддержка");

    public string Supportext => Row(
        en: "Support",
        sp: "Soporte",
        fr: "Assistance",
        tr: "Destek",
        ru: "Поддержка");

    public string NotificationText => Row(
        en: "Offline Earning Notifications",
        sp: "Avisos de ganancias sin conexión",
        fr: "Notifications de gains hors ligne",
        tr: "Çevrimdışı Kazanç Bildirimleri",
        ru: "Уведомления о доходе офлайн");

    public string Lowtext => Row(
        en: "Low",
        sp: "Baja",
        fr: "Basse",
        tr: "Düşük",
        ru: "Низкое");

    public string Middletext => Row(
        en: "Medium",
        sp: "Media",
        fr: "Moyenne",
        tr: "Orta",
        ru: "Среднее");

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
        en: "Sound Effects",
        sp: "Efectos de sonido",
        fr: "Effets sonores",
        tr: "Ses Efektleri",
        ru: "Звуковые эффекты");

    public string SettingsAdsText => Row(
        en: "Ad Offers",
        sp: "Ofertas de anuncios",
        fr: "Offres publicitaires",
        tr: "Reklam Teklifleri",
        ru: "Рекламные предложения");

    public string SettingsLanguageText => Row(
        en: "Language",
        sp: "Idioma",
        fr: "Langue",
        tr: "Dil",
        ru: "Язык");

    public string SettingsPrivacyText => Row(
        en: "Privacy Policy",
        sp: "Política de privacidad",
        fr: "Politique de confidentialité",
        tr: "Gizlilik Politikası",
        ru: "Политика конфиденциальности");

    public string SettingsCreditsText => Row(
        en: "Credits",
        sp: "Créditos",
        fr: "Crédits",
        tr: "Emeği Geçenler",
        ru: "Авторы");

    public string SettingsKeysText => Row(
        en: "Keys",
        sp: "Teclas",
        fr: "Touches",
        tr: "Tuşlar",
        ru: "Клавиши");

    public string NotationCaption => Row(
        en: "Number Notation",
        sp: "Notación de números",
        fr: "Notation des nombres",
        tr: "Sayı gösterimi",
        ru: "Запись чисел");

    public string NotationShortText => Row(
        en: "Short",
        sp: "Corta",
        fr: "Courte",
        tr: "Kısa",
        ru: "Краткая");

    public string NotationScientificText => Row(
        en: "Scientific",
        sp: "Científica",
        fr: "Scientifique",
        tr: "Bilimsel",
        ru: "Научная");

    public string NotationEngineeringText => Row(
        en: "Engineering",
        sp: "Ingeniería",
        fr: "Ingénieur",
        tr: "Mühendislik",
        ru: "Инженерная");

    public string UiSizeText => Row(
        en: "Interface Size",
        sp: "Tamaño de interfaz",
        fr: "Taille de l'interface",
        tr: "Arayüz boyutu",
        ru: "Размер интерфейса");

    public string CreditsMadeWith => Row(
        en: "Built with",
        sp: "Hecho con",
        fr: "Réalisé avec",
        tr: "Kullanılanlar",
        ru: "Создано с помощью");

    public string CreditsFontText => Row(
        en: "Font",
        sp: "Fuente",
        fr: "Police",
        tr: "Yazı Tipi",
        ru: "Шрифт");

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
        en: "Log Files",
        sp: "Registros",
        fr: "Journaux",
        tr: "Günlük Dosyaları",
        ru: "Файлы журнала");

    public string StatsCashSection => Row(
        en: "Cash earned in this section",
        sp: "Dinero ganado en esta sección",
        fr: "Argent gagné dans cette section",
        tr: "Bu bölümde kazanılan para",
        ru: "Заработано в этом разделе");

    public string StatsCashTotal => Row(
        en: "Cash earned in all sections",
        sp: "Dinero ganado en todas las secciones",
        fr: "Argent gagné dans toutes les sections",
        tr: "Tüm bölümlerde kazanılan para",
        ru: "Заработано во всех разделах");

    public string StatsPlayTime => Row(
        en: "Time played",
        sp: "Tiempo jugado",
        fr: "Temps de jeu",
        tr: "Oynama süresi",
        ru: "Время в игре");

    public string StatsBestIncome => Row(
        en: "Best income per second",
        sp: "Mejor ingreso por segundo",
        fr: "Meilleur revenu par seconde",
        tr: "Saniye başına en iyi gelir",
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
        fr: "Arrêts en gare",
        tr: "İstasyon durakları",
        ru: "Остановки на станциях");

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

    public string StatsMoneyWagons => Row(
        en: "Golden express collections",
        sp: "Cobros del expreso dorado",
        fr: "Collectes de l'express doré",
        tr: "Altın ekspres toplamaları",
        ru: "Сборы золотого экспресса");

    public string StatsAges => Row(
        en: "Sections reached",
        sp: "Secciones alcanzadas",
        fr: "Sections atteintes",
        tr: "Ulaşılan bölümler",
        ru: "Достигнутые разделы");

    public string StatsAgeName => Row(
        en: "Section",
        sp: "Sección",
        fr: "Section",
        tr: "Bölüm",
        ru: "Раздел");

    public string StatsDays => Row(
        en: "d",
        sp: "d",
        fr: "j",
        tr: "g",
        ru: "д");

    public string KeysEscText => Row(
        en: "Close the top panel; with none open, open Settings",
        sp: "Cierra el panel superior; sin paneles abiertos, abre Ajustes",
        fr: "Ferme le panneau du dessus ; sans panneau ouvert, ouvre les Paramètres",
        tr: "Üstteki paneli kapatır; açık panel yoksa Ayarlar'ı açar",
        ru: "Закрывает верхнюю панель; если панелей нет, открывает настройки");

    public string KeysPanText => Row(
        en: "Pan the view",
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
        en: "Pan the view with a glide",
        sp: "Mover la vista con inercia",
        fr: "Déplacer la vue avec élan",
        tr: "Görüntüyü süzülerek kaydır",
        ru: "Сдвинуть вид с инерцией");

    public string KeysRightDragText => Row(
        en: "Pan the view, the ground follows the pointer",
        sp: "Mover la vista, el suelo sigue al puntero",
        fr: "Déplacer la vue, le sol suit le pointeur",
        tr: "Görüntüyü kaydır, zemin imleci izler",
        ru: "Сдвинуть вид, земля следует за указателем");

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

    public string KeysShadowText => Row(
        en: "Show the shadow map (diagnostics)",
        sp: "Mostrar el mapa de sombras (diagnóstico)",
        fr: "Afficher la carte des ombres (diagnostic)",
        tr: "Gölge haritasını göster (tanılama)",
        ru: "Показать карту теней (диагностика)");

    public string KeysWheelCap => Row(
        en: "wheel",
        sp: "rueda",
        fr: "molette",
        tr: "tekerlek",
        ru: "колесо");

    public string KeysLeftDragCap => Row(
        en: "left drag",
        sp: "arrastre izq.",
        fr: "glisser gauche",
        tr: "sol sürükle",
        ru: "левая кнопка");

    public string KeysRightDragCap => Row(
        en: "right drag",
        sp: "arrastre der.",
        fr: "glisser droit",
        tr: "sağ sürükle",
        ru: "правая кнопка");

    public string RateusTitle => Row(
        en: "WE ARE STILL IN BETA :(",
        sp: "TODAVÍA ESTAMOS EN BETA :(",
        fr: "NOUS SOMMES ENCORE EN BÊTA :(",
        tr: "HÂLÂ BETA AŞAMASINDAYIZ :(",
        ru: "МЫ ВСЁ ЕЩЁ В БЕТЕ :(");

    public string RateUsSubtitle => Row(
        en: "We liked you very much and we hope you like us! Share your thoughts with us!",
        sp: "¡Nos caes muy bien y esperamos gustarte! ¡Comparte tu opinión con nosotros!",
        fr: "Nous vous apprécions beaucoup et espérons que vous nous aimez aussi! Partagez votre avis avec nous!",
        tr: "Seni çok sevdik, umarız sen de bizi seversin! Düşüncelerini bizimle paylaş!",
        ru: "Вы нам очень понравились, и мы надеемся, что тоже вам нравимся! Поделитесь с нами своим мнением!");

    public string RateusBtnText => Row(
        en: "TOTALLY",
        sp: "¡CLARO!",
        fr: "CARRÉMENT",
        tr: "KESİNLİKLE",
        ru: "КОНЕЧНО");

    public string Permanenthead => Row(
        en: "PERMANENT UPGRADES",
        sp: "MEJORAS PERMANENTES",
        fr: "AMÉLIORATIONS PERMANENTES",
        tr: "KALICI GELİŞTİRMELER",
        ru: "ПОСТОЯННЫЕ УЛУЧШЕНИЯ");

    public string Permanenttitle => Row(
        en: "THESE UPGRADES ARE PERMANENT!",
        sp: "¡ESTAS MEJORAS SON PERMANENTES!",
        fr: "CES AMÉLIORATIONS SONT PERMANENTES!",
        tr: "BU GELİŞTİRMELER KALICIDIR!",
        ru: "ЭТИ УЛУЧШЕНИЯ НАВСЕГДА!");

    public string Permanentsubtitle => Row(
        en: "You can make permanent upgrades to the operation of the entire system. Not deleted when you move to a new section.",
        sp: "Puedes mejorar para siempre el funcionamiento de todo el sistema. No se borran al pasar a una nueva sección.",
        fr: "Vous pouvez améliorer pour de bon le fonctionnement de tout le réseau. Rien n'est effacé quand vous passez à une nouvelle section.",
        tr: "Tüm sistemin işleyişine kalıcı geliştirmeler yapabilirsin. Yeni bölüme geçtiğinde silinmez.",
        ru: "Вы можете навсегда улучшить работу всей системы. Улучшения не удаляются при переходе в новый раздел.");

    public string Permanent_Bilet_title => Row(
        en: "TICKET PRICE",
        sp: "PRECIO DEL BILLETE",
        fr: "PRIX DU BILLET",
        tr: "BİLET FİYATI",
        ru: "ЦЕНА БИЛЕТА");

    public string Permanent_Bilet_Subtitle => Row(
        en: "Increases station earnings and the percentage of ticket unit price permanently.",
        sp: "Aumenta para siempre las ganancias de las estaciones y el porcentaje del precio unitario del billete.",
        fr: "Augmente pour de bon les gains des stations et le pourcentage du prix unitaire du billet.",
        tr: "İstasyon kazançlarını ve bilet birim fiyatı yüzdesini kalıcı olarak artırır.",
        ru: "Навсегда увеличивает доход станций и процент от цены билета.");

    public string Permanent_TrenHizi_title => Row(
        en: "TRAIN SPEED",
        sp: "VELOCIDAD DEL TREN",
        fr: "VITESSE DU TRAIN",
        tr: "TREN HIZI",
        ru: "СКОРОСТЬ ПОЕЗДА");

    public string Permanent_TrenHizi_Subtitle => Row(
        en: "Increases train speed permanently, affects the speed of all trains.",
        sp: "Aumenta para siempre la velocidad del tren; afecta a todos los trenes.",
        fr: "Augmente pour de bon la vitesse du train, pour tous les trains.",
        tr: "Tren hızını kalıcı olarak artırır, tüm trenlerin hızını etkiler.",
        ru: "Навсегда увеличивает скорость поезда, действует на все поезда.");

    public string Permanent_ParaVagonuKazanc_title => Row(
        en: "GOLDEN EXPRESS EARNING",
        sp: "GANANCIA DEL EXPRESO DORADO",
        fr: "GAINS DE L'EXPRESS DORÉ",
        tr: "ALTIN EKSPRES KAZANCI",
        ru: "ДОХОД ЗОЛОТОГО ЭКСПРЕССА");

    public string Permanent_ParaVagonuKazanc_Subtitle => Row(
        en: "Increases the earnings of golden express permanently.",
        sp: "Aumenta para siempre las ganancias del expreso dorado.",
        fr: "Augmente pour de bon les gains de l'express doré.",
        tr: "Altın ekspresin kazancını kalıcı olarak artırır.",
        ru: "Навсегда увеличивает доход золотого экспресса.");

    public string Permanent_RingleriHizlandir_title => Row(
        en: "BUS SPEED",
        sp: "VELOCIDAD DEL AUTOBÚS",
        fr: "VITESSE DES BUS",
        tr: "OTOBÜS HIZI",
        ru: "СКОРОСТЬ АВТОБУСОВ");

    public string Permanent_RingleriHizlandir_Subtitle => Row(
        en: "Increases the speed of the all busses on stations permanently",
        sp: "Aumenta para siempre la velocidad de todos los autobuses de las estaciones",
        fr: "Augmente pour de bon la vitesse de tous les bus des stations",
        tr: "İstasyonlardaki tüm otobüslerin hızını kalıcı olarak artırır",
        ru: "Навсегда увеличивает скорость всех автобусов на станциях");

    public string Permanent_idlemaxkazanc_title => Row(
        en: "OFFLINE EARNINGS",
        sp: "GANANCIAS SIN CONEXIÓN",
        fr: "GAINS HORS LIGNE",
        tr: "ÇEVRİMDIŞI KAZANÇ",
        ru: "ДОХОД ОФЛАЙН");

    public string Permanent_idlemaxkazanc_Subtitle => Row(
        en: "Increases the percentage of the earnings you make while offline.",
        sp: "Aumenta el porcentaje de las ganancias que obtienes sin conexión.",
        fr: "Augmente le pourcentage des gains que vous faites hors ligne.",
        tr: "Çevrimdışıyken elde ettiğin kazancın yüzdesini artırır.",
        ru: "Увеличивает процент дохода, который вы получаете офлайн.");

    public string Permanent_vipHeliYuzde_title => Row(
        en: "HELICOPTER EARNINGS",
        sp: "GANANCIAS DEL HELICÓPTERO",
        fr: "GAINS DE L'HÉLICOPTÈRE",
        tr: "HELİKOPTER KAZANCI",
        ru: "ДОХОД ВЕРТОЛЁТА");

    public string Permanent_vipHeliYuzde_Subtitle => Row(
        en: "Increases the amount of money and tokens you make by helicopters permanently.",
        sp: "Aumenta para siempre el dinero y las fichas que ganas con los helicópteros.",
        fr: "Augmente pour de bon l'argent et les jetons que vous rapportent les hélicoptères.",
        tr: "Helikopterlerden kazandığın para ve jeton miktarını kalıcı olarak artırır.",
        ru: "Навсегда увеличивает количество денег и жетонов, которые приносят вертолёты.");

    public string Permanent_paravagonuhizlandir_title => Row(
        en: "GOLDEN EXPRESS SPEED",
        sp: "VELOCIDAD DEL EXPRESO DORADO",
        fr: "VITESSE DE L'EXPRESS DORÉ",
        tr: "ALTIN EKSPRES HIZI",
        ru: "СКОРОСТЬ ЗОЛОТОГО ЭКСПРЕССА");

    public string Permanent_paravagonuhizlandir_Subtitle => Row(
        en: "Increases the speed of golden express permanently.",
        sp: "Aumenta para siempre la velocidad del expreso dorado.",
        fr: "Augmente pour de bon la vitesse de l'express doré.",
        tr: "Altın ekspresin hızını kalıcı olarak artırır.",
        ru: "Навсегда увеличивает скорость золотого экспресса.");

    public string StationMaxEarnings => Row(
        en: "Maximum Station Income",
        sp: "Ingreso máximo de la estación",
        fr: "Revenu maximal de la station",
        tr: "Maksimum İstasyon Geliri",
        ru: "Макс. доход станции");

    public string StationCapacity => Row(
        en: "Station Capacity :",
        sp: "Capacidad de la estación :",
        fr: "Capacité de la station :",
        tr: "İstasyon Kapasitesi :",
        ru: "Вместимость станции :");

    public string TicketPrice => Row(
        en: "Ticket Price :",
        sp: "Precio del billete :",
        fr: "Prix du billet :",
        tr: "Bilet Fiyatı :",
        ru: "Цена билета :");

    public string TicketPriceBig => Row(
        en: "TICKET PRICE",
        sp: "PRECIO DEL BILLETE",
        fr: "PRIX DU BILLET",
        tr: "BİLET FİYATI",
        ru: "ЦЕНА БИЛЕТА");

    public string RingCooldown => Row(
        en: "Bus Waiting Time :",
        sp: "Espera del autobús :",
        fr: "Attente du bus :",
        tr: "Otobüs Bekleme Süresi :",
        ru: "Ожидание автобуса :");

    public string RingCapacity => Row(
        en: "Bus Capacity :",
        sp: "Capacidad del autobús :",
        fr: "Capacité du bus :",
        tr: "Otobüs Kapasitesi :",
        ru: "Вместимость автобуса :");

    public string StationUpgrade => Row(
        en: "MEGA UPGRADE",
        sp: "MEGA MEJORA",
        fr: "MÉGA AMÉLIORATION",
        tr: "MEGA GELİŞTİRME",
        ru: "МЕГА-УЛУЧШЕНИЕ");

    public string TrainStationStats => Row(
        en: "Station Statistics",
        sp: "Estadísticas de la estación",
        fr: "Statistiques de la station",
        tr: "İstasyon İstatistikleri",
        ru: "Статистика станции");

    public string StationSubtitleinfo => Row(
        en: "Upgrade Station Features",
        sp: "Mejora las características de la estación",
        fr: "Améliorez les atouts de la station",
        tr: "İstasyon Özelliklerini Geliştir",
        ru: "Улучшайте характеристики станции");

    public string Trainstationcooldown => Row(
        en: "Bus Arrival Time",
        sp: "Llegada del autobús",
        fr: "Temps d'arrivée du bus",
        tr: "Otobüs Varış Süresi",
        ru: "Время прибытия автобуса");

    public string Managerstatus => Row(
        en: "Manager Status :",
        sp: "Estado del gerente :",
        fr: "Statut du gérant :",
        tr: "Yönetici Durumu :",
        ru: "Статус менеджера :");

    public string Assignedlng => Row(
        en: "Assigned",
        sp: "Asignado",
        fr: "Assigné",
        tr: "Atandı",
        ru: "Назначен");

    public string Nonelng => Row(
        en: "Not Assigned",
        sp: "Sin asignar",
        fr: "Non assigné",
        tr: "Atanmadı",
        ru: "Не назначен");

    public string istasyonkapasitetitle => Row(
        en: "STATION CAPACITY",
        sp: "CAPACIDAD DE LA ESTACIÓN",
        fr: "CAPACITÉ DE LA STATION",
        tr: "İSTASYON KAPASİTESİ",
        ru: "ВМЕСТИМОСТЬ СТАНЦИИ");

    public string istasyonakapasitesubtitle => Row(
        en: "Increase the capacity of the station. Make more people wait.",
        sp: "Aumenta la capacidad de la estación. Que esperen más personas.",
        fr: "Augmentez la capacité de la station. Plus de gens pourront attendre.",
        tr: "İstasyonun kapasitesini artır. Daha çok insan beklesin.",
        ru: "Увеличьте вместимость станции. Пусть ждёт больше людей.");

    public string istasyonringkapasitetitle => Row(
        en: "BUS CAPACITY",
        sp: "CAPACIDAD DEL AUTOBÚS",
        fr: "CAPACITÉ DU BUS",
        tr: "OTOBÜS KAPASİTESİ",
        ru: "ВМЕСТИМОСТЬ АВТОБУСА");

    public string istasyonringkapasitesubtitle => Row(
        en: "Increase the capacity of the bus in this station. Bring more passengers to the station.",
        sp: "Aumenta la capacidad del autobús de esta estación. Trae más pasajeros a la estación.",
        fr: "Augmentez la capacité du bus de cette station. Amenez plus de passagers à la station.",
        tr: "Bu istasyondaki otobüsün kapasitesini artır. İstasyona daha çok yolcu getir.",
        ru: "Увеличьте вместимость автобуса этой станции. Привозите на станцию больше пассажиров.");

    public string istasyonringhizititle => Row(
        en: "BUS SPEED",
        sp: "VELOCIDAD DEL AUTOBÚS",
        fr: "VITESSE DU BUS",
        tr: "OTOBÜS HIZI",
        ru: "СКОРОСТЬ АВТОБУСА");

    public string istasyonringhizisubtitle => Row(
        en: "Increase the speed of the bus in this station. Bring passengers to the station faster.",
        sp: "Aumenta la velocidad del autobús de esta estación. Trae pasajeros a la estación más rápido.",
        fr: "Augmentez la vitesse du bus de cette station. Amenez les passagers à la station plus vite.",
        tr: "Bu istasyondaki otobüsün hızını artır. Yolcuları istasyona daha hızlı getir.",
        ru: "Увеличьте скорость автобуса этой станции. Привозите пассажиров на станцию быстрее.");

    public string nowaytext => Row(
        en: "NO WAY!",
        sp: "¡NI HABLAR!",
        fr: "PAS QUESTION!",
        tr: "OLAMAZ!",
        ru: "НИ ЗА ЧТО!");

    public string changestationtext => Row(
        en: "Change Station",
        sp: "Cambiar estación",
        fr: "Changer de station",
        tr: "İstasyon Değiştir",
        ru: "Сменить станцию");

    public string trainupgHeadtitle => Row(
        en: "TRAIN UPGRADES",
        sp: "MEJORAS DEL TREN",
        fr: "AMÉLIORATIONS DU TRAIN",
        tr: "TREN GELİŞTİRMELERİ",
        ru: "УЛУЧШЕНИЯ ПОЕЗДА");

    public string trainupgHeadSubtitle => Row(
        en: "Upgrade the features of your train.",
        sp: "Mejora las características de tu tren.",
        fr: "Améliorez les atouts de votre train.",
        tr: "Treninin özelliklerini geliştir.",
        ru: "Улучшайте характеристики своего поезда.");

    public string trainCollectionHeadtitle => Row(
        en: "TRAIN COLLECTION",
        sp: "COLECCIÓN DE TRENES",
        fr: "COLLECTION DE TRAINS",
        tr: "TREN KOLEKSİYONU",
        ru: "КОЛЛЕКЦИЯ ПОЕЗДОВ");

    public string trainCollectionHeadSubtitle => Row(
        en: "Learn the levels of new trains and open them.",
        sp: "Descubre los niveles de los nuevos trenes y desbloquéalos.",
        fr: "Découvrez les niveaux des nouveaux trains et débloquez-les.",
        tr: "Yeni trenlerin seviyelerini öğren ve kilitlerini aç.",
        ru: "Узнайте уровни новых поездов и откройте их.");

    public string trainhizititle => Row(
        en: "TRAIN SPEED",
        sp: "VELOCIDAD DEL TREN",
        fr: "VITESSE DU TRAIN",
        tr: "TREN HIZI",
        ru: "СКОРОСТЬ ПОЕЗДА");

    public string trainhizisubtitle => Row(
        en: "Increase the speed of the train. Make it faster to reach stations.",
        sp: "Aumenta la velocidad del tren. Que llegue antes a las estaciones.",
        fr: "Augmentez la vitesse du train. Il atteindra les stations plus vite.",
        tr: "Trenin hızını artır. İstasyonlara daha hızlı ulaşsın.",
        ru: "Увеличьте скорость поезда. Пусть он быстрее добирается до станций.");

    public string trainkapasitetitle => Row(
        en: "WAGON CAPACITY",
        sp: "CAPACIDAD DEL VAGÓN",
        fr: "CAPACITÉ DU WAGON",
        tr: "VAGON KAPASİTESİ",
        ru: "ВМЕСТИМОСТЬ ВАГОНА");

    public string trainkapasitesubtitle => Row(
        en: "Increase the capacity of the wagon. Add new wagons and upgrade.",
        sp: "Aumenta la capacidad del vagón. Añade vagones nuevos y mejóralos.",
        fr: "Augmentez la capacité du wagon. Ajoutez de nouveaux wagons et améliorez-les.",
        tr: "Vagonun kapasitesini artır. Yeni vagonlar ekle ve geliştir.",
        ru: "Увеличьте вместимость вагона. Добавляйте новые вагоны и улучшайте их.");

    public string trainkonfortitle => Row(
        en: "WAGON COMFORT",
        sp: "CONFORT DEL VAGÓN",
        fr: "CONFORT DU WAGON",
        tr: "VAGON KONFORU",
        ru: "КОМФОРТ ВАГОНА");

    public string trainkonforsubtitle => Row(
        en: "Improve wagon comfort and sell tickets more expensive.",
        sp: "Mejora el confort del vagón y vende billetes más caros.",
        fr: "Améliorez le confort du wagon et vendez les billets plus cher.",
        tr: "Vagon konforunu artır, biletleri daha pahalıya sat.",
        ru: "Повышайте комфорт вагона и продавайте билеты дороже.");

    public string traincevir => Row(
        en: "TRAIN",
        sp: "TREN",
        fr: "TRAIN",
        tr: "TREN",
        ru: "ПОЕЗД");

    public string levelcevir => Row(
        en: "LEVEL",
        sp: "NIVEL",
        fr: "NIVEAU",
        tr: "SEVİYE",
        ru: "УРОВЕНЬ");

    public string trenkazanclariniartir => Row(
        en: "Increase the percentage of train earnings. : ",
        sp: "Aumenta el porcentaje de ganancias del tren. : ",
        fr: "Augmente le pourcentage des gains du train. : ",
        tr: "Tren kazançlarının yüzdesini artırır. : ",
        ru: "Увеличивает процент дохода поезда. : ");

    public string choosecevir => Row(
        en: "CHOOSE",
        sp: "ELEGIR",
        fr: "CHOISIR",
        tr: "SEÇ",
        ru: "ВЫБРАТЬ");

    public string choosedcevirR => Row(
        en: "CHOSEN",
        sp: "ELEGIDO",
        fr: "CHOISI",
        tr: "SEÇİLDİ",
        ru: "ВЫБРАН");

    public string gerekliseviye => Row(
        en: "TRAIN LEVELS REQUIRED : ",
        sp: "NIVEL DE TREN REQUERIDO : ",
        fr: "NIVEAU DE TRAIN REQUIS : ",
        tr: "GEREKLİ TREN SEVİYESİ : ",
        ru: "НУЖЕН УРОВЕНЬ ПОЕЗДА : ");

    public string trainkapasitekoltukcevir => Row(
        en: "Seat",
        sp: "Asiento",
        fr: "Siège",
        tr: "Koltuk",
        ru: "Место");

    public string trainbeklemesuresi => Row(
        en: "Train Waiting Time :",
        sp: "Espera del tren :",
        fr: "Attente du train :",
        tr: "Tren Bekleme Süresi :",
        ru: "Стоянка поезда :");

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

    public string Questheadtitle => Row(
        en: "COMPLETE QUESTS",
        sp: "COMPLETA MISIONES",
        fr: "ACCOMPLISSEZ DES QUÊTES",
        tr: "GÖREVLERİ TAMAMLA",
        ru: "ВЫПОЛНЯЙТЕ ЗАДАНИЯ");

    public string Questheadsubtitle => Row(
        en: "Earn tokens by completing quests. We'll let you know when new tasks come.",
        sp: "Gana fichas completando misiones. Te avisaremos cuando lleguen nuevas tareas.",
        fr: "Gagnez des jetons en accomplissant des quêtes. Nous vous préviendrons quand de nouvelles tâches arriveront.",
        tr: "Görevleri tamamlayarak jeton kazan. Yeni görevler gelince sana haber vereceğiz.",
        ru: "Получайте жетоны за выполнение заданий. Мы сообщим, когда появятся новые.");

    public string QuestTrenhizititle => Row(
        en: "SUPER SPEED",
        sp: "SUPERVELOCIDAD",
        fr: "SUPER VITESSE",
        tr: "SÜPER HIZ",
        ru: "СУПЕРСКОРОСТЬ");

    public string QuestTrenhizisubtitle => Row(
        en: "Reach the speed specified in the quest.",
        sp: "Alcanza la velocidad indicada en la misión.",
        fr: "Atteignez la vitesse indiquée dans la quête.",
        tr: "Görevde belirtilen hıza ulaş.",
        ru: "Достигните скорости, указанной в задании.");

    public string QuestStationLeveltitle => Row(
        en: "GREAT STATION",
        sp: "GRAN ESTACIÓN",
        fr: "STATION GÉNIALE",
        tr: "MUHTEŞEM İSTASYON",
        ru: "ОТЛИЧНАЯ СТАНЦИЯ");

    public string QuestStationLevelsubtitle => Row(
        en: "Reach the specified level on any station.",
        sp: "Alcanza el nivel indicado en cualquier estación.",
        fr: "Atteignez le niveau indiqué dans n'importe quelle station.",
        tr: "Herhangi bir istasyonda belirtilen seviyeye ulaş.",
        ru: "Достигните указанного уровня на любой станции.");

    public string QuestRingHizititle => Row(
        en: "BUS SPEED",
        sp: "VELOCIDAD DEL AUTOBÚS",
        fr: "VITESSE DU BUS",
        tr: "OTOBÜS HIZI",
        ru: "СКОРОСТЬ АВТОБУСА");

    public string QuestRingHizisubtitle => Row(
        en: "Pass the specified bus speed threshold.",
        sp: "Supera el umbral de velocidad del autobús indicado.",
        fr: "Dépassez le seuil de vitesse du bus indiqué.",
        tr: "Belirtilen otobüs hızı eşiğini geç.",
        ru: "Превысьте указанный порог скорости автобуса.");

    public string QuestStationOpenintitle => Row(
        en: "NEW COUNTRY",
        sp: "NUEVO PAÍS",
        fr: "NOUVEAU PAYS",
        tr: "YENİ ÜLKE",
        ru: "НОВАЯ СТРАНА");

    public string QuestStationOpeninsubtitle => Row(
        en: "Have the specified number of stations.",
        sp: "Ten el número de estaciones indicado.",
        fr: "Possédez le nombre de stations indiqué.",
        tr: "Belirtilen sayıda istasyona sahip ol.",
        ru: "Откройте указанное число станций.");

    public string QuestGoldenExpresstitle => Row(
        en: "GOLDEN EXPRESS",
        sp: "EXPRESO DORADO",
        fr: "EXPRESS DORÉ",
        tr: "ALTIN EKSPRES",
        ru: "ЗОЛОТОЙ ЭКСПРЕСС");

    public string QuestGoldenExpresssubtitle => Row(
        en: "Collect the specified number of gold express earnings.",
        sp: "Recoge el número indicado de ganancias del expreso dorado.",
        fr: "Récoltez le nombre indiqué de gains de l'express doré.",
        tr: "Belirtilen sayıda altın ekspres kazancı topla.",
        ru: "Соберите указанное число выплат золотого экспресса.");

    public string QuestTrenturutitle => Row(
        en: "WORLD TOUR",
        sp: "VUELTA AL MUNDO",
        fr: "TOUR DU MONDE",
        tr: "DÜNYA TURU",
        ru: "КРУГОСВЕТКА");

    public string QuestTrenturusubtitle => Row(
        en: "Take the specified number of world tours by train.",
        sp: "Da con el tren el número indicado de vueltas al mundo.",
        fr: "Faites en train le nombre indiqué de tours du monde.",
        tr: "Trenle belirtilen sayıda dünya turu at.",
        ru: "Совершите на поезде указанное число кругосветных поездок.");

    public string QuestYolcuTasimatitle => Row(
        en: "HAPPY PASSENGER",
        sp: "PASAJERO FELIZ",
        fr: "PASSAGER HEUREUX",
        tr: "MUTLU YOLCU",
        ru: "ДОВОЛЬНЫЙ ПАССАЖИР");

    public string QuestYolcuTasimasubtitle => Row(
        en: "Reach the specified number of passengers at once.",
        sp: "Alcanza a la vez el número de pasajeros indicado.",
        fr: "Atteignez en une fois le nombre de passagers indiqué.",
        tr: "Aynı anda belirtilen sayıda yolcuya ulaş.",
        ru: "Перевезите за один раз указанное число пассажиров.");

    public string QuestsAllDone => Row(
        en: "Every quest of this age is done. New quests come with the next age.",
        sp: "Has completado todas las misiones de esta era. Llegarán nuevas con la próxima era.",
        fr: "Toutes les quêtes de cette ère sont accomplies. De nouvelles arriveront avec la prochaine ère.",
        tr: "Bu çağın tüm görevleri tamamlandı. Yeni görevler bir sonraki çağla gelecek.",
        ru: "Все задания этой эпохи выполнены. Новые появятся в следующей эпохе.");

    public string ManagerHeadTitle => Row(
        en: "MANAGERS",
        sp: "GERENTES",
        fr: "GÉRANTS",
        tr: "YÖNETİCİLER",
        ru: "МЕНЕДЖЕРЫ");

    public string Managertitle => Row(
        en: "MANAGER ASSIGNMENT",
        sp: "ASIGNAR GERENTE",
        fr: "NOMINATION DE GÉRANT",
        tr: "YÖNETİCİ ATAMA",
        ru: "НАЗНАЧЕНИЕ МЕНЕДЖЕРА");

    public string Managerheadsubtitle => Row(
        en: "You can make stations run automatically by assigning managers.",
        sp: "Puedes hacer que las estaciones funcionen solas asignando gerentes.",
        fr: "Nommez des gérants pour que les stations tournent toutes seules.",
        tr: "Yönetici atayarak istasyonların kendi kendine çalışmasını sağlayabilirsin.",
        ru: "Назначайте менеджеров, и станции будут работать сами.");

    public string GoldenExpresstitle => Row(
        en: "GOLDEN WAGON",
        sp: "VAGÓN DORADO",
        fr: "WAGON DORÉ",
        tr: "ALTIN VAGON",
        ru: "ЗОЛОТОЙ ВАГОН");

    public string GoldenExpressubtitle => Row(
        en: "Adds a new golden train to the map.",
        sp: "Añade un nuevo tren dorado al mapa.",
        fr: "Ajoute un nouveau train doré sur la carte.",
        tr: "Haritaya yeni bir altın tren ekler.",
        ru: "Добавляет на карту новый золотой поезд.");

    public string ActiveCeviri => Row(
        en: "Active",
        sp: "Activo",
        fr: "Actif",
        tr: "Aktif",
        ru: "Активно");

    public string ManagerSubtitle => Row(
        en: "Assign a manager to the station and auto execute jobs.",
        sp: "Asigna un gerente a la estación y el trabajo se hará solo.",
        fr: "Nommez un gérant à la station et le travail se fera tout seul.",
        tr: "İstasyona bir yönetici ata, işler kendiliğinden yürüsün.",
        ru: "Назначьте на станцию менеджера, и работа пойдёт сама.");

    public string Secondlyinfobox => Row(
        en: "The cash your line really earned per second over the last minute.",
        sp: "El dinero que tu línea ganó de verdad por segundo durante el último minuto.",
        fr: "L'argent que ta ligne a vraiment gagné par seconde pendant la dernière minute.",
        tr: "Hattının son bir dakikada saniye başına gerçekten kazandığı para.",
        ru: "Сколько денег ваша линия на самом деле заработала в секунду за последнюю минуту.");

    public string IncomeInfoShown => Row(
        en: "Now, boosts included: ",
        sp: "Ahora, con potenciadores: ",
        fr: "Maintenant, bonus compris : ",
        tr: "Şu an, güçlendirmeler dahil: ",
        ru: "Сейчас, с ускорителями: ");

    public string IncomeInfoBase => Row(
        en: "Without boosts (offline, bonuses): ",
        sp: "Sin potenciadores (sin conexión, premios): ",
        fr: "Sans bonus (hors ligne, cadeaux) : ",
        tr: "Güçlendirmesiz (çevrimdışı, ödüller): ",
        ru: "Без ускорителей (офлайн, награды): ");

    public string RewardCashhelititle => Row(
        en: "SPECIAL CUSTOMER",
        sp: "CLIENTE ESPECIAL",
        fr: "CLIENT SPÉCIAL",
        tr: "ÖZEL MÜŞTERİ",
        ru: "ОСОБЫЙ КЛИЕНТ");

    public string RewardCashhelisubtitle => Row(
        en: "Watch a short video ad to get the VIP customer and earn extra money.",
        sp: "Mira un breve anuncio en vídeo para recibir al cliente VIP y ganar dinero extra.",
        fr: "Regardez une courte vidéo publicitaire pour accueillir le client VIP et gagner de l'argent en plus.",
        tr: "VIP müşteriyi almak ve ekstra para kazanmak için kısa bir video reklam izle.",
        ru: "Посмотрите короткую рекламу, чтобы получить VIP-клиента и дополнительные деньги.");

    public string RewardStationSpeedTitle => Row(
        en: "GREAT EARNING",
        sp: "GRAN GANANCIA",
        fr: "GROS GAINS",
        tr: "BÜYÜK KAZANÇ",
        ru: "БОЛЬШОЙ ДОХОД");

    public string RewardStationSpeedSubTitle => Row(
        en: "Watch a short video ad to get great extra money for 2 minutes.",
        sp: "Mira un breve anuncio en vídeo y gana mucho dinero extra durante 2 minutos.",
        fr: "Regardez une courte vidéo publicitaire pour gagner beaucoup plus d'argent pendant 2 minutes.",
        tr: "2 dakika boyunca büyük ekstra para kazanmak için kısa bir video reklam izle.",
        ru: "Посмотрите короткую рекламу и получайте много денег в течение 2 минут.");

    public string RewardStationSpeedBonus => Row(
        en: "+ 5X STATION EARNING",
        sp: "+ 5X GANANCIA DE ESTACIÓN",
        fr: "+ 5X GAINS DES STATIONS",
        tr: "+ 5X İSTASYON KAZANCI",
        ru: "+ 5X ДОХОД СТАНЦИЙ");

    public string RewardTrainSpeedTitle => Row(
        en: "SUPER SPEED REINFORCEMENT",
        sp: "REFUERZO DE SUPERVELOCIDAD",
        fr: "RENFORT SUPER VITESSE",
        tr: "SÜPER HIZ TAKVİYESİ",
        ru: "УСИЛЕНИЕ СУПЕРСКОРОСТИ");

    public string RewardTrainSpeedSubTitle => Row(
        en: "Watch a short video ad to get super fast for 2 minutes.",
        sp: "Mira un breve anuncio en vídeo y ve superrápido durante 2 minutos.",
        fr: "Regardez une courte vidéo publicitaire pour aller super vite pendant 2 minutes.",
        tr: "2 dakika boyunca süper hızlı gitmek için kısa bir video reklam izle.",
        ru: "Посмотрите короткую рекламу и мчитесь на суперскорости 2 минуты.");

    public string RewardTrainSpeedBonus => Row(
        en: "+ 3X TRAIN SPEED",
        sp: "+ 3X VELOCIDAD DEL TREN",
        fr: "+ 3X VITESSE DU TRAIN",
        tr: "+ 3X TREN HIZI",
        ru: "+ 3X СКОРОСТЬ ПОЕЗДА");

    public string RewardLimitlessExpTitle => Row(
        en: "TRAIN WITHOUT BRAKE",
        sp: "TREN SIN FRENOS",
        fr: "TRAIN SANS FREINS",
        tr: "FRENSİZ TREN",
        ru: "ПОЕЗД БЕЗ ТОРМОЗОВ");

    public string RewardLimitlessExpSubTitle => Row(
        en: "Watch a short video ad to remove the brakes of the train for 1 minute. NON-STOP!",
        sp: "Mira un breve anuncio en vídeo y quita los frenos del tren durante 1 minuto. ¡SIN PARAR!",
        fr: "Regardez une courte vidéo publicitaire pour retirer les freins du train pendant 1 minute. SANS ARRÊT!",
        tr: "1 dakika boyunca trenin frenlerini kaldırmak için kısa bir video reklam izle. DURMAK YOK!",
        ru: "Посмотрите короткую рекламу и снимите тормоза поезда на 1 минуту. БЕЗ ОСТАНОВОК!");

    public string RewardLimitlessExpBonus => Row(
        en: "+ EXPRESS STATION",
        sp: "+ ESTACIÓN EXPRÉS",
        fr: "+ STATION EXPRESS",
        tr: "+ EKSPRES İSTASYON",
        ru: "+ ЭКСПРЕСС-СТАНЦИИ");

    public string RewardReklamizle => Row(
        en: "Watch Ad",
        sp: "Ver Anuncio",
        fr: "Regarder L'annonce",
        tr: "Video İzle",
        ru: "Смотреть Рекламу");

    public string RewardNothanks => Row(
        en: "No",
        sp: "No",
        fr: "Non",
        tr: "Hayır",
        ru: "Нет");

    public string OfflineCashtitle => Row(
        en: "OFFLINE EARNINGS",
        sp: "GANANCIAS SIN CONEXIÓN",
        fr: "GAINS HORS LIGNE",
        tr: "ÇEVRİMDIŞI KAZANÇ",
        ru: "ДОХОД ОФЛАЙН");

    public string OfflineCashsubtitle => Row(
        en: "Stations worked full throttle while you were away, tons of cash!",
        sp: "Las estaciones trabajaron a tope mientras no estabas. ¡Montones de dinero!",
        fr: "Les stations ont tourné à plein régime pendant votre absence, des tonnes d'argent!",
        tr: "Sen yokken istasyonlar tam gaz çalıştı, tonlarca para!",
        ru: "Пока вас не было, станции работали на полную мощность. Гора денег!");

    public string agesubtitle => Row(
        en: "Dusty roads, nonstop thirst ..",
        sp: "Caminos polvorientos, sed sin fin ..",
        fr: "Routes poussiéreuses, soif sans fin ..",
        tr: "Tozlu yollar, bitmeyen susuzluk ..",
        ru: "Пыльные дороги, вечная жажда ..");

    public string agesubtitle2 => Row(
        en: "Gold or silver?",
        sp: "¿Oro o plata?",
        fr: "Or ou argent?",
        tr: "Altın mı, gümüş mü?",
        ru: "Золото или серебро?");

    public string agesubtitle3 => Row(
        en: "The factories are ready, let the begin.",
        sp: "Las fábricas están listas, que empiece.",
        fr: "Les usines sont prêtes, que ça commence.",
        tr: "Fabrikalar hazır, başlasın.",
        ru: "Заводы готовы, начнём.");

    public string agesubtitle4 => Row(
        en: "It's time to wear the swimsuits.",
        sp: "Es hora de ponerse el bañador.",
        fr: "C'est l'heure d'enfiler les maillots.",
        tr: "Mayoları giyme zamanı.",
        ru: "Пора надеть купальники.");

    public string agesubtitle5 => Row(
        en: "Not the first, but not the last battle.",
        sp: "No es la primera batalla, pero tampoco la última.",
        fr: "Ni la première, ni la dernière bataille.",
        tr: "İlk değil ama son da değil bu savaş.",
        ru: "Не первая, но и не последняя битва.");

    public string agesubtitle6 => Row(
        en: "Life on Mars? Zorvik?",
        sp: "¿Vida en Marte? ¿Zorvik?",
        fr: "La vie sur Mars? Zorvik?",
        tr: "Mars'ta hayat mı? Zorvik mi?",
        ru: "Жизнь на Марсе? Зорвик?");

    public string agesubtitle7 => Row(
        en: "Welcome to the future.",
        sp: "Bienvenido al futuro.",
        fr: "Bienvenue dans le futur.",
        tr: "Geleceğe hoş geldin.",
        ru: "Добро пожаловать в будущее.");

    public string agesold => Row(
        en: "Sold",
        sp: "Vendido",
        fr: "Vendu",
        tr: "Satıldı",
        ru: "Продано");

    public string ageeski => Row(
        en: "Old",
        sp: "Antiguo",
        fr: "Ancien",
        tr: "Eski",
        ru: "Прошлый");

    public string agesimdiki => Row(
        en: "Now",
        sp: "Ahora",
        fr: "Actuel",
        tr: "Şimdi",
        ru: "Сейчас");

    public string agesonraki => Row(
        en: "Next",
        sp: "Siguiente",
        fr: "Suivant",
        tr: "Sonraki",
        ru: "Следующий");

    public string ageprofit => Row(
        en: "Profit",
        sp: "Beneficio",
        fr: "Profit",
        tr: "Kâr",
        ru: "Прибыль");

    public string ageheadtitle => Row(
        en: "SECTIONS",
        sp: "SECCIONES",
        fr: "SECTIONS",
        tr: "BÖLÜMLER",
        ru: "РАЗДЕЛЫ");

    public string agetitle => Row(
        en: "SWITCH TO NEW SECTION",
        sp: "PASAR A UNA NUEVA SECCIÓN",
        fr: "PASSER À UNE NOUVELLE SECTION",
        tr: "YENİ BÖLÜME GEÇ",
        ru: "ПЕРЕЙТИ В НОВЫЙ РАЗДЕЛ");

    public string agetopsubtitle => Row(
        en: "You can move to a new area by collecting enough money and buying 6 stations. When it moves to a new region, the active zone is sold.",
        sp: "Puedes pasar a una nueva zona reuniendo suficiente dinero y comprando 6 estaciones. Al pasar a una nueva región, la zona activa se vende.",
        fr: "Vous pouvez passer à une nouvelle zone en réunissant assez d'argent et en achetant 6 stations. En changeant de région, la zone active est vendue.",
        tr: "Yeterli para toplayıp 6 istasyon satın alarak yeni bir bölgeye geçebilirsin. Yeni bölgeye geçince aktif bölge satılır.",
        ru: "Соберите достаточно денег и купите 6 станций, чтобы перейти в новую область. При переходе в новый регион текущая зона продаётся.");

    public string agelastsection => Row(
        en: "This is the last section: there is no new area to move to. Keep growing your line and its income!",
        sp: "Esta es la última sección: no hay ninguna zona nueva a la que pasar. ¡Sigue haciendo crecer tu línea y sus ingresos!",
        fr: "C'est la dernière section : il n'y a plus de nouvelle zone. Continuez à développer votre ligne et ses revenus !",
        tr: "Bu son bölüm: geçilecek yeni bir bölge yok. Hattını ve kazancını büyütmeye devam et!",
        ru: "Это последний раздел: новых областей больше нет. Развивайте свою линию и её доход!");

    public string agelasttitle => Row(
        en: "THE LAST SECTION",
        sp: "LA ÚLTIMA SECCIÓN",
        fr: "LA DERNIÈRE SECTION",
        tr: "SON BÖLÜM",
        ru: "ПОСЛЕДНИЙ РАЗДЕЛ");

    public string sectionchanging => Row(
        en: "Moving to the next section",
        sp: "Viajando a la siguiente sección",
        fr: "En route vers la section suivante",
        tr: "Yeni bölgeye geçiliyor",
        ru: "Переезд в следующий раздел");

    public string sectionstepkeep => Row(
        en: "Packing your tokens, reputation and settings",
        sp: "Guardando tus fichas, reputación y ajustes",
        fr: "Vos jetons, votre réputation et vos réglages sont emballés",
        tr: "Jetonların, itibarın ve ayarların paketleniyor",
        ru: "Упаковываем жетоны, репутацию и настройки");

    public string sectionsteppermanent => Row(
        en: "Keeping your permanent upgrades",
        sp: "Conservando tus mejoras permanentes",
        fr: "Vos améliorations permanentes sont conservées",
        tr: "Kalıcı geliştirmelerin korunuyor",
        ru: "Сохраняем постоянные улучшения");

    public string sectionstepsell => Row(
        en: "Selling the old section",
        sp: "Vendiendo la sección antigua",
        fr: "Vente de l'ancienne section",
        tr: "Eski bölge satılıyor",
        ru: "Продаём старый раздел");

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
        tr: "Korunan jeton",
        ru: "Жетоны сохранены");

    public string sectionkeptreputation => Row(
        en: "Reputation kept",
        sp: "Reputación conservada",
        fr: "Réputation conservée",
        tr: "Korunan itibar",
        ru: "Репутация сохранена");

    public string agerequirement => Row(
        en: "Needs 6 stations and",
        sp: "Necesita 6 estaciones y",
        fr: "Il faut 6 gares et",
        tr: "Gerekli: 6 istasyon ve",
        ru: "Нужно 6 станций и");

    // ---- the ages' names and the new age's confirmation ----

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

    public string agenumber => Row(
        en: "Age ",
        sp: "Era ",
        fr: "Ère ",
        tr: "Çağ ",
        ru: "Эпоха ");

    public string ageneedstations => Row(
        en: "Stations: ",
        sp: "Estaciones: ",
        fr: "Stations : ",
        tr: "İstasyonlar: ",
        ru: "Станции: ");

    public string ageincome => Row(
        en: "Income ",
        sp: "Ingresos ",
        fr: "Revenus ",
        tr: "Gelir ",
        ru: "Доход ");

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

    public string AgeConfirmResets => Row(
        en: "Starts over",
        sp: "Vuelve a empezar",
        fr: "Repart de zéro",
        tr: "Sıfırlanır",
        ru: "Начнётся заново");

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

    public string AgeConfirmKeptList => Row(
        en: "Tokens, reputation, permanent upgrades, statistics, settings",
        sp: "Fichas, reputación, mejoras permanentes, estadísticas, ajustes",
        fr: "Jetons, réputation, améliorations permanentes, statistiques, réglages",
        tr: "Jetonlar, itibar, kalıcı geliştirmeler, istatistikler, ayarlar",
        ru: "Жетоны, репутация, постоянные улучшения, статистика, настройки");

    public string AgeConfirmGained => Row(
        en: "You gain",
        sp: "Ganas",
        fr: "Vous gagnez",
        tr: "Kazandıkların",
        ru: "Вы получите");

    public string AgeConfirmIncome => Row(
        en: "Income multiplier: ",
        sp: "Multiplicador de ingresos: ",
        fr: "Multiplicateur de revenus : ",
        tr: "Gelir çarpanı: ",
        ru: "Множитель дохода: ");

    public string AgeConfirmTokens => Row(
        en: "Tokens for moving on: ",
        sp: "Fichas por avanzar: ",
        fr: "Jetons pour le passage : ",
        tr: "Geçiş için jeton: ",
        ru: "Жетоны за переход: ");

    public string AgeConfirmUnlock => Row(
        en: "Stations open in this share of the first age's time: ",
        sp: "Las estaciones abren en esta parte del tiempo de la primera era: ",
        fr: "Les stations ouvrent dans cette part du temps de la première ère : ",
        tr: "İstasyonlar ilk çağın süresinin şu kadarında açılır: ",
        ru: "Станции открываются за такую долю времени первой эпохи: ");

    public string AgeConfirmLevel => Row(
        en: "Upgrade rows per level: ",
        sp: "Filas de mejoras por nivel: ",
        fr: "Rangées d'améliorations par niveau : ",
        tr: "Seviye başına geliştirme sırası: ",
        ru: "Рядов улучшений на уровень: ");

    public string AgeConfirmCheaper => Row(
        en: "Stations and managers against your income: ",
        sp: "Estaciones y gerentes frente a tus ingresos: ",
        fr: "Stations et gérants par rapport à vos revenus : ",
        tr: "Gelirine göre istasyon ve yöneticiler: ",
        ru: "Станции и менеджеры относительно дохода: ");

    public string AgeConfirmCheaperTimes => Row(
        en: "times cheaper",
        sp: "veces más baratos",
        fr: "fois moins chers",
        tr: "kat daha ucuz",
        ru: "раза дешевле");

    public string AgeConfirmNow => Row(
        en: "now ",
        sp: "ahora ",
        fr: "maintenant ",
        tr: "şimdi ",
        ru: "сейчас ");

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

    public string Suan => Row(
        en: "Now",
        sp: "Ahora",
        fr: "Maintenant",
        tr: "Şu an",
        ru: "Сейчас");

    public string GuideAsistant => Row(
        en: "Manager",
        sp: "Gerente",
        fr: "Gérant",
        tr: "Yönetici",
        ru: "Менеджер");

    public string Guidenextbtn => Row(
        en: "Next",
        sp: "Siguiente",
        fr: "Suivant",
        tr: "İleri",
        ru: "Далее");

    public string Guide1text => Row(
        en: "Hi boss, we've found the perfect place for our first station. Whole team is waiting for you.",
        sp: "Hola jefe, hemos encontrado el lugar perfecto para nuestra primera estación. Todo el equipo te está esperando.",
        fr: "Salut patron, nous avons trouvé l'endroit parfait pour notre première station. Toute l'équipe vous attend.",
        tr: "Merhaba patron, ilk istasyonumuz için mükemmel yeri bulduk. Bütün ekip seni bekliyor.",
        ru: "Привет, босс! Мы нашли идеальное место для нашей первой станции. Вся команда ждёт вас.");

    public string Guide2text => Row(
        en: "Let's start now and handle the paperwork of our first station.",
        sp: "Empecemos ya y encarguémonos del papeleo de nuestra primera estación.",
        fr: "Commençons tout de suite et occupons-nous des papiers de notre première station.",
        tr: "Hemen başlayalım ve ilk istasyonumuzun evrak işlerini halledelim.",
        ru: "Давайте начнём и оформим документы на нашу первую станцию.");

    public string Guide3text => Row(
        en: "Establishing our first station. Construction will be completed soon.",
        sp: "Estamos construyendo nuestra primera estación. La obra terminará pronto.",
        fr: "Nous construisons notre première station. Les travaux seront bientôt terminés.",
        tr: "İlk istasyonumuzu kuruyoruz. İnşaat yakında tamamlanacak.",
        ru: "Строим нашу первую станцию. Стройка скоро закончится.");

    public string Guide4text => Row(
        en: "Ohh... We've successfully established our first station. I'm proud of us Boss!",
        sp: "Ohh... Hemos levantado con éxito nuestra primera estación. ¡Estoy orgulloso de nosotros, jefe!",
        fr: "Ohh... Nous avons réussi à construire notre première station. Je suis fier de nous, patron!",
        tr: "Ohh... İlk istasyonumuzu başarıyla kurduk. Bizimle gurur duyuyorum patron!",
        ru: "О-о... Мы успешно построили нашу первую станцию. Я горжусь нами, босс!");

    public string Guide5text => Row(
        en: "huuh by the way Boss.. The station is useless without train. We must create our train right away.",
        sp: "Ah, por cierto, jefe.. La estación no sirve de nada sin tren. Debemos crear nuestro tren enseguida.",
        fr: "Ah, au fait patron.. La station ne sert à rien sans train. Nous devons créer notre train tout de suite.",
        tr: "Haa bu arada patron.. Tren olmadan istasyon işe yaramaz. Hemen trenimizi yapmalıyız.",
        ru: "Кстати, босс.. Без поезда станция бесполезна. Нужно немедленно создать наш поезд.");

    public string Guide6text => Row(
        en: "We did it Boss! Finally...Our station and train started to work.",
        sp: "¡Lo logramos, jefe! Por fin... Nuestra estación y nuestro tren empezaron a funcionar.",
        fr: "On a réussi, patron! Enfin... Notre station et notre train se sont mis au travail.",
        tr: "Başardık patron! Sonunda... İstasyonumuz ve trenimiz çalışmaya başladı.",
        ru: "У нас получилось, босс! Наконец-то... Наша станция и поезд заработали.");

    public string Guide7text => Row(
        en: "There is a problem on the bus that brings customers. The driver's not around! You need to control the bus for now. Click on the country!",
        sp: "Hay un problema con el autobús que trae a los clientes. ¡El conductor no está! Por ahora tienes que controlar tú el autobús. ¡Haz clic en el país!",
        fr: "Il y a un problème avec le bus qui amène les clients. Le chauffeur a disparu! Vous devez conduire le bus pour l'instant. Cliquez sur le pays!",
        tr: "Müşterileri getiren otobüste bir sorun var. Şoför ortalarda yok! Şimdilik otobüsü sen yönetmelisin. Ülkeye tıkla!",
        ru: "С автобусом, который привозит клиентов, проблема. Водителя нет на месте! Пока управлять автобусом придётся вам. Нажмите на страну!");

    public string Guide8text => Row(
        en: "Oh... All started to work. Assign a manager when you have $50.000 and no need to click.",
        sp: "Oh... Todo empezó a funcionar. Asigna un gerente cuando tengas $50.000 y ya no tendrás que hacer clic.",
        fr: "Oh... Tout s'est mis en marche. Nommez un gérant quand vous aurez $50.000 et vous n'aurez plus besoin de cliquer.",
        tr: "Oh... Her şey çalışmaya başladı. $50.000 olduğunda bir yönetici ata, tıklamana gerek kalmasın.",
        ru: "О... Всё заработало. Когда у вас будет $50.000, назначьте менеджера, и нажимать больше не придётся.");

    public string Guide9text => Row(
        en: "Boss, let's upgrade the bus. Acceleration would be great for us.",
        sp: "Jefe, mejoremos el autobús. Acelerar nos vendría genial.",
        fr: "Patron, améliorons le bus. Un peu plus de vitesse nous ferait du bien.",
        tr: "Patron, otobüsü geliştirelim. Biraz hızlanmak bize çok iyi gelir.",
        ru: "Босс, давайте улучшим автобус. Ускорение нам очень поможет.");

    public string Guide10text => Row(
        en: "Great! Bus is accelerated, now we must upgrade the train.",
        sp: "¡Genial! El autobús va más rápido, ahora hay que mejorar el tren.",
        fr: "Génial! Le bus va plus vite, maintenant il faut améliorer le train.",
        tr: "Harika! Otobüs hızlandı, şimdi treni geliştirmeliyiz.",
        ru: "Отлично! Автобус ускорен, теперь нужно улучшить поезд.");

    public string Guide11text => Row(
        en: "Keep upgrading busses and your train. That's all for now.. I am very excited. I wonder what you're gonna do..",
        sp: "Sigue mejorando los autobuses y tu tren. Eso es todo por ahora.. Estoy muy emocionado. Me pregunto qué harás..",
        fr: "Continuez d'améliorer les bus et votre train. C'est tout pour le moment.. Je suis très impatient. Je me demande ce que vous allez faire..",
        tr: "Otobüsleri ve trenini geliştirmeye devam et. Şimdilik bu kadar.. Çok heyecanlıyım. Neler yapacağını merak ediyorum..",
        ru: "Продолжайте улучшать автобусы и поезд. Пока это всё.. Я очень взволнован. Интересно, что вы будете делать..");

    public string Guide12text => Row(
        en: "Huh.. By the way Boss... I am starting to research for the next section. See you there.. You're great... ",
        sp: "Ah.. Por cierto, jefe... Empiezo a investigar la siguiente sección. Nos vemos allí.. Eres genial... ",
        fr: "Ah.. Au fait patron... Je commence les recherches pour la prochaine section. On se retrouve là-bas.. Vous êtes génial... ",
        tr: "Haa.. Bu arada patron... Sonraki bölüm için araştırmaya başlıyorum. Orada görüşürüz.. Harikasın... ",
        ru: "Кстати, босс... Я начинаю изучать следующий раздел. Увидимся там.. Вы великолепны... ");

    public string Guide13text => Row(
        en: "Boss, you can hold the buttons while upgrading stations and the train. It helps to upgrade faster.",
        sp: "Jefe, puedes mantener pulsados los botones al mejorar las estaciones y el tren. Así mejoras más rápido.",
        fr: "Patron, vous pouvez maintenir les boutons appuyés pour améliorer les stations et le train. C'est plus rapide.",
        tr: "Patron, istasyonları ve treni geliştirirken düğmeleri basılı tutabilirsin. Böylece daha hızlı geliştirirsin.",
        ru: "Босс, при улучшении станций и поезда кнопки можно удерживать. Так улучшать быстрее.");

    public string Guide14text => Row(
        en: "Boss, keep in mind you can set the quality of the graphics and turn the ads off by the settings menu.",
        sp: "Jefe, recuerda que en el menú de ajustes puedes elegir la calidad gráfica y desactivar los anuncios.",
        fr: "Patron, n'oubliez pas que le menu des paramètres permet de régler la qualité graphique et de couper les pubs.",
        tr: "Patron, unutma: ayarlar menüsünden grafik kalitesini seçebilir ve reklamları kapatabilirsin.",
        ru: "Босс, помните: в меню настроек можно выбрать качество графики и отключить рекламу.");

    public string GuideforSecond => Row(
        en: "Welcome back Boss!! I've been waiting for you. Let's start to invest.",
        sp: "¡¡Bienvenido de nuevo, jefe!! Te estaba esperando. Empecemos a invertir.",
        fr: "Bon retour patron!! Je vous attendais. Commençons à investir.",
        tr: "Tekrar hoş geldin patron!! Seni bekliyordum. Hadi yatırıma başlayalım.",
        ru: "С возвращением, босс!! Я вас ждал. Давайте вкладывать деньги.");

    public string GuideforClick => Row(
        en: "Meanwhile, you can double the game speed by clicking the screen in series. Try to click on empty fields.",
        sp: "Por cierto, puedes duplicar la velocidad del juego pulsando la pantalla varias veces seguidas. Prueba a pulsar en zonas vacías.",
        fr: "Au passage, vous pouvez doubler la vitesse du jeu en cliquant plusieurs fois de suite sur l'écran. Cliquez sur les zones vides.",
        tr: "Bu arada ekrana art arda tıklayarak oyun hızını iki katına çıkarabilirsin. Boş alanlara tıklamayı dene.",
        ru: "Кстати, если часто нажимать на экран, скорость игры удвоится. Нажимайте на пустые места.");

    public string GuideforBuilding => Row(
        en: "You can accelerate the process with tokens and videos. Click on the countdown if you want to hide and reopen.",
        sp: "Puedes acelerar el proceso con fichas y vídeos. Pulsa la cuenta atrás si quieres ocultarla y volver a abrirla.",
        fr: "Vous pouvez accélérer le processus avec des jetons et des vidéos. Cliquez sur le compte à rebours pour le masquer et le rouvrir.",
        tr: "Bu süreci jeton ve videolarla hızlandırabilirsin. Gizleyip yeniden açmak için geri sayıma tıkla.",
        ru: "Ускорить процесс можно жетонами и видео. Нажмите на таймер, чтобы скрыть его и открыть снова.");

    public string GuideforSection1 => Row(
        en: "Finally!! We completed the quest to move to new section and collected enough money. We can fly to the next section at any time..",
        sp: "¡¡Por fin!! Completamos la misión para pasar a una nueva sección y reunimos suficiente dinero. Podemos volar a la siguiente sección cuando queramos..",
        fr: "Enfin!! Nous avons rempli la quête pour passer à une nouvelle section et réuni assez d'argent. Nous pouvons nous envoler vers la section suivante à tout moment..",
        tr: "Sonunda!! Yeni bölüme geçme görevini tamamladık ve yeterince para topladık. İstediğimiz zaman sonraki bölüme uçabiliriz..",
        ru: "Наконец-то!! Мы выполнили задание для перехода в новый раздел и собрали достаточно денег. Можем лететь в следующий раздел в любой момент..");

    public string GuideforSection2 => Row(
        en: "Remember, when we move, the old section will be sold but we will make much more money there. I promise!",
        sp: "Recuerda: al mudarnos, la sección antigua se venderá, pero allí ganaremos mucho más dinero. ¡Lo prometo!",
        fr: "N'oubliez pas: en partant, l'ancienne section sera vendue, mais là-bas nous gagnerons bien plus d'argent. Promis!",
        tr: "Unutma, taşındığımızda eski bölüm satılacak ama orada çok daha fazla para kazanacağız. Söz veriyorum!",
        ru: "Помните: при переезде старый раздел будет продан, но там мы заработаем гораздо больше. Обещаю!");

    public string instaTitle => Row(
        en: "EARN +80 TOKENS",
        sp: "GANA +80 FICHAS",
        fr: "GAGNEZ +80 JETONS",
        tr: "+80 JETON KAZAN",
        ru: "ПОЛУЧИТЕ +80 ЖЕТОНОВ");

    public string instaSubtitle => Row(
        en: "Hi Boss! Can you follow our Instagram account if it's convenient for you?",
        sp: "¡Hola, jefe! ¿Puedes seguir nuestra cuenta de Instagram si te viene bien?",
        fr: "Salut patron! Pourriez-vous suivre notre compte Instagram si cela vous convient?",
        tr: "Merhaba patron! Uygunsan Instagram hesabımızı takip eder misin?",
        ru: "Привет, босс! Подпишетесь на наш Instagram, если вам удобно?");

    public string instaFollow => Row(
        en: "Follow",
        sp: "Seguir",
        fr: "Suivre",
        tr: "Takip Et",
        ru: "Подписаться");

    public string infoCloudtitle => Row(
        en: "CLOUD DATA",
        sp: "DATOS EN LA NUBE",
        fr: "DONNÉES CLOUD",
        tr: "BULUT VERİSİ",
        ru: "ОБЛАЧНЫЕ ДАННЫЕ");

    public string infoCloudSubtitle => Row(
        en: "Save your game to cloud to keep your data safe and to be able to use your account on another device.",
        sp: "Guarda tu partida en la nube para mantener tus datos a salvo y poder usar tu cuenta en otro dispositivo.",
        fr: "Sauvegardez votre partie en ligne pour protéger vos données et utiliser votre compte sur un autre appareil.",
        tr: "Verilerini güvende tutmak ve hesabını başka bir cihazda kullanabilmek için oyununu buluta kaydet.",
        ru: "Сохраните игру в облаке, чтобы защитить данные и пользоваться аккаунтом на другом устройстве.");

    public string infoCloudSavetitle => Row(
        en: "SAVE YOUR PROGRESS",
        sp: "GUARDA TU PROGRESO",
        fr: "SAUVEGARDEZ VOTRE PARTIE",
        tr: "İLERLEMENİ KAYDET",
        ru: "СОХРАНИТЕ ПРОГРЕСС");

    public string infoCloudSaveSubtitle => Row(
        en: "To create a new account enter an ID and 4 digit PIN, after all click to save button.",
        sp: "Para crear una cuenta nueva, introduce un ID y un PIN de 4 dígitos y pulsa el botón Salvar.",
        fr: "Pour créer un compte, saisissez un identifiant et un PIN à 4 chiffres, puis cliquez sur Enregistrer.",
        tr: "Yeni hesap oluşturmak için bir kimlik ve 4 haneli PIN gir, ardından Kaydet düğmesine tıkla.",
        ru: "Чтобы создать аккаунт, введите ID и 4-значный PIN, затем нажмите «Сохранить».");

    public string infoCloudLoadtitle => Row(
        en: "LOAD YOUR PROGRESS",
        sp: "CARGA TU PROGRESO",
        fr: "CHARGEZ VOTRE PARTIE",
        tr: "İLERLEMENİ YÜKLE",
        ru: "ЗАГРУЗИТЕ ПРОГРЕСС");

    public string infoCloudLoadSubtitle => Row(
        en: "To load your data enter your ID and PIN, after all click to load button.",
        sp: "Para cargar tus datos, introduce tu ID y tu PIN y pulsa el botón Descargar.",
        fr: "Pour charger vos données, saisissez votre identifiant et votre PIN, puis cliquez sur Télécharger.",
        tr: "Verilerini yüklemek için kimliğini ve PIN'ini gir, ardından İndir düğmesine tıkla.",
        ru: "Чтобы загрузить данные, введите свой ID и PIN, затем нажмите «Скачать».");

    public string loadingtext => Row(
        en: "LOADING",
        sp: "CARGANDO",
        fr: "CHARGEMENT",
        tr: "Yükleniyor",
        ru: "ЗАГРУЗКА");

    public string SaveCannotWrite => Row(
        en: "Progress is not being saved: the game cannot write to",
        sp: "El progreso no se está guardando: el juego no puede escribir en",
        fr: "La progression n'est pas sauvegardée : le jeu ne peut pas écrire dans",
        tr: "İlerleme kaydedilmiyor: oyun şu konuma yazamıyor:",
        ru: "Прогресс не сохраняется: игра не может записать в");

    public string SaveKeptUnreadable => Row(
        en: "Progress is not being saved: this save file could not be read and is left untouched:",
        sp: "El progreso no se está guardando: este archivo no se pudo leer y se deja intacto:",
        fr: "La progression n'est pas sauvegardée : ce fichier est illisible et reste intact :",
        tr: "İlerleme kaydedilmiyor: bu kayıt dosyası okunamadı ve olduğu gibi bırakıldı:",
        ru: "Прогресс не сохраняется: этот файл не читается и оставлен как есть:");

    public string SettingsBackupsText => Row(
        en: "Backups",
        sp: "Copias de seguridad",
        fr: "Sauvegardes",
        tr: "Yedekler",
        ru: "Резервные копии");

    public string BackupsTitle => Row(
        en: "BACKUPS",
        sp: "COPIAS DE SEGURIDAD",
        fr: "SAUVEGARDES",
        tr: "YEDEKLER",
        ru: "РЕЗЕРВНЫЕ КОПИИ");

    public string BackupsSubtitle => Row(
        en: "A copy every hour of play and before every new age. Restoring one keeps your current game as a backup first.",
        sp: "Una copia por cada hora de juego y antes de cada nueva era. Al restaurar, tu partida actual se guarda antes como copia.",
        fr: "Une copie par heure de jeu et avant chaque nouvelle ère. Restaurer garde d'abord votre partie actuelle en sauvegarde.",
        tr: "Her oyun saatinde ve her yeni çağdan önce bir kopya. Geri yüklerken mevcut oyunun önce yedeklenir.",
        ru: "Копия каждый час игры и перед каждой новой эпохой. При восстановлении текущая игра сначала сохраняется как копия.");

    public string BackupsEmpty => Row(
        en: "No backups yet: the first one comes after an hour of play.",
        sp: "Aún no hay copias: la primera llega tras una hora de juego.",
        fr: "Pas encore de sauvegarde : la première vient après une heure de jeu.",
        tr: "Henüz yedek yok: ilki bir saatlik oyundan sonra gelir.",
        ru: "Копий пока нет: первая появится после часа игры.");

    public string BackupKindHourly => Row(
        en: "Hour of play",
        sp: "Hora de juego",
        fr: "Heure de jeu",
        tr: "Oyun saati",
        ru: "Час игры");

    public string BackupKindAge => Row(
        en: "Before a new age",
        sp: "Antes de una nueva era",
        fr: "Avant une nouvelle ère",
        tr: "Yeni çağdan önce",
        ru: "Перед новой эпохой");

    public string BackupKindReplaced => Row(
        en: "Before a restore",
        sp: "Antes de restaurar",
        fr: "Avant une restauration",
        tr: "Geri yüklemeden önce",
        ru: "Перед восстановлением");

    public string BackupAgeText => Row(
        en: "Age",
        sp: "Era",
        fr: "Ère",
        tr: "Çağ",
        ru: "Эпоха");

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

    public string SaveExportedText => Row(
        en: "Exported to",
        sp: "Exportado a",
        fr: "Exporté vers",
        tr: "Dışa aktarıldı:",
        ru: "Сохранено в");

    public string SaveExportFailed => Row(
        en: "Could not write the file",
        sp: "No se pudo escribir el archivo",
        fr: "Impossible d'écrire le fichier",
        tr: "Dosya yazılamadı",
        ru: "Не удалось записать файл");

    public string BackupConfirmRestore => Row(
        en: "Restore this backup? Your current game is kept as a backup first.",
        sp: "¿Restaurar esta copia? Tu partida actual se guarda antes como copia.",
        fr: "Restaurer cette sauvegarde ? Votre partie actuelle est d'abord gardée en sauvegarde.",
        tr: "Bu yedek geri yüklensin mi? Mevcut oyunun önce yedeklenir.",
        ru: "Восстановить эту копию? Текущая игра сначала сохранится как копия.");

    public string BackupConfirmImport => Row(
        en: "Load this file? Your current game is kept as a backup first.",
        sp: "¿Cargar este archivo? Tu partida actual se guarda antes como copia.",
        fr: "Charger ce fichier ? Votre partie actuelle est d'abord gardée en sauvegarde.",
        tr: "Bu dosya yüklensin mi? Mevcut oyunun önce yedeklenir.",
        ru: "Загрузить этот файл? Текущая игра сначала сохранится как копия.");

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

    public string SaveRefusedCannotRead => Row(
        en: "Not loaded, your save is untouched: the file cannot be read",
        sp: "No se cargó, tu partida sigue intacta: no se puede leer el archivo",
        fr: "Non chargé, votre partie est intacte : le fichier ne peut être lu",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: dosya okunamıyor",
        ru: "Не загружено, ваше сохранение не тронуто: файл не читается");

    public string SaveRefusedNotWhole => Row(
        en: "Not loaded, your save is untouched: the file is not a whole save",
        sp: "No se cargó, tu partida sigue intacta: el archivo no es una partida completa",
        fr: "Non chargé, votre partie est intacte : le fichier n'est pas une sauvegarde entière",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: dosya bütün bir kayıt değil",
        ru: "Не загружено, ваше сохранение не тронуто: файл — не целое сохранение");

    public string SaveRefusedNoGame => Row(
        en: "Not loaded, your save is untouched: no started game in the file, missing",
        sp: "No se cargó, tu partida sigue intacta: el archivo no tiene una partida empezada, falta",
        fr: "Non chargé, votre partie est intacte : aucune partie commencée dans le fichier, il manque",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: dosyada başlamış oyun yok, eksik",
        ru: "Не загружено, ваше сохранение не тронуто: в файле нет начатой игры, нет ключа");

    public string SaveRefusedNotThisGame => Row(
        en: "Not loaded, your save is untouched: the file is not a save of this game",
        sp: "No se cargó, tu partida sigue intacta: el archivo no es una partida de este juego",
        fr: "Non chargé, votre partie est intacte : le fichier n'est pas une sauvegarde de ce jeu",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: dosya bu oyunun kaydı değil",
        ru: "Не загружено, ваше сохранение не тронуто: файл — не сохранение этой игры");

    public string SaveKeepFailed => Row(
        en: "Nothing was replaced: a copy of your save could not be kept",
        sp: "No se reemplazó nada: no se pudo guardar una copia de tu partida",
        fr: "Rien n'a été remplacé : impossible de garder une copie de votre partie",
        tr: "Hiçbir şey değiştirilmedi: kaydının bir kopyası saklanamadı",
        ru: "Ничего не заменено: не удалось сохранить копию вашей игры");

    public string SectionKeepFailed => Row(
        en: "The section did not change: a copy of your game could not be kept",
        sp: "La sección no cambió: no se pudo guardar una copia de tu partida",
        fr: "La section n'a pas changé : impossible de garder une copie de votre partie",
        tr: "Bölüm değişmedi: oyununun bir kopyası saklanamadı",
        ru: "Раздел не сменился: не удалось сохранить копию вашей игры");

    public string SaveRefusedKey => Row(
        en: "Not loaded, your save is untouched: impossible value in",
        sp: "No se cargó, tu partida sigue intacta: valor imposible en",
        fr: "Non chargé, votre partie est intacte : valeur impossible dans",
        tr: "Yüklenmedi, kaydın olduğu gibi duruyor: imkânsız değer:",
        ru: "Не загружено, ваше сохранение не тронуто: невозможное значение в");

    public string leaderboardname => Row(
        en: "CREATE NICKNAME",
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

    public string youcantchange => Row(
        en: "You can't change your nickname later.",
        sp: "No puedes cambiar tu apodo más tarde.",
        fr: "Vous ne pouvez pas changer votre pseudo plus tard.",
        tr: "Adınızı daha sonra değiştiremezsiniz.",
        ru: "Вы не можете изменить свой ник позже.");

    public string leaderboardtitle => Row(
        en: "LEADERBOARD",
        sp: "CLASIFICACIÓN",
        fr: "CLASSEMENT",
        tr: "LİDERLİK TABLOSU",
        ru: "ТАБЛИЦА ЛИДЕРОВ");

    public string reputationtitle => Row(
        en: "Reputation",
        sp: "Reputación",
        fr: "Réputation",
        tr: "İtibar",
        ru: "Репутация");

    public string reputationsubtitle => Row(
        en: "You can gain reputation point by upgrading your trains and stations.",
        sp: "Puedes ganar puntos de reputación mejorando tus trenes y estaciones.",
        fr: "Vous gagnez des points de réputation en améliorant vos trains et vos stations.",
        tr: "Trenlerini ve istasyonlarını geliştirerek itibar puanı kazanabilirsin.",
        ru: "Улучшайте поезда и станции, чтобы получать очки репутации.");

    public string betadancikistext => Row(
        en: "Soon we will complete beta process and you have been with us on this journey. You helped us to find out what is wrong, missing and how to make our game better. Thanks a lot. We'd like to give you a gift for that.",
        sp: "Pronto terminaremos la fase beta y has estado con nosotros en este viaje. Nos ayudaste a descubrir qué fallaba, qué faltaba y cómo mejorar nuestro juego. Muchas gracias. Queremos hacerte un regalo por ello.",
        fr: "Nous terminerons bientôt la phase bêta et vous nous avez accompagnés pendant ce voyage. Vous nous avez aidés à trouver ce qui n'allait pas, ce qui manquait et comment améliorer notre jeu. Merci beaucoup. Nous aimerions vous offrir un cadeau pour cela.",
        tr: "Yakında beta sürecini tamamlayacağız ve bu yolculukta bizimle birlikteydin. Neyin yanlış ya da eksik olduğunu ve oyunumuzu nasıl daha iyi yapabileceğimizi bulmamıza yardım ettin. Çok teşekkürler. Bunun için sana bir hediye vermek istiyoruz.",
        ru: "Скоро мы завершим бета-тестирование, и вы были с нами на этом пути. Вы помогли нам понять, что не так, чего не хватает и как сделать игру лучше. Огромное спасибо. За это мы хотим сделать вам подарок.");

    public string betadancikistitle => Row(
        en: "THANK FOR YOUR HELP!",
        sp: "¡GRACIAS POR TU AYUDA!",
        fr: "MERCI POUR VOTRE AIDE!",
        tr: "YARDIMIN İÇİN TEŞEKKÜRLER!",
        ru: "СПАСИБО ЗА ПОМОЩЬ!");

    public string oyistemetext => Row(
        en: "Dear Boss, we need your help. Please do not forget to rate us on Google Play if you enjoy the game. You can send us an email to let us know what you don't like and contribute us to make the game better. ",
        sp: "Querido jefe, necesitamos tu ayuda. Si te gusta el juego, no olvides valorarnos en Google Play. Puedes enviarnos un correo para contarnos qué no te gusta y ayudarnos a mejorar el juego. ",
        fr: "Cher patron, nous avons besoin de votre aide. Si le jeu vous plaît, n'oubliez pas de nous noter sur Google Play. Vous pouvez nous envoyer un e-mail pour nous dire ce qui ne vous plaît pas et nous aider à améliorer le jeu. ",
        tr: "Sevgili patron, yardımına ihtiyacımız var. Oyunu beğendiysen Google Play'de bizi değerlendirmeyi unutma. Neyi beğenmediğini bize e-postayla bildirip oyunu daha iyi yapmamıza katkıda bulunabilirsin. ",
        ru: "Дорогой босс, нам нужна ваша помощь. Если вам нравится игра, не забудьте оценить нас в Google Play. Напишите нам письмо о том, что вам не нравится, и помогите сделать игру лучше. ");

    public string oyistemetitle => Row(
        en: "HELP US!",
        sp: "¡AYÚDANOS!",
        fr: "AIDEZ-NOUS!",
        tr: "BİZE YARDIM ET!",
        ru: "ПОМОГИТЕ НАМ!");

    public string oyistemebtn => Row(
        en: "OKAY",
        sp: "VALE",
        fr: "D'ACCORD",
        tr: "TAMAM",
        ru: "ХОРОШО");

    public string leaderboardYou => Row(
        en: "YOU",
        sp: "TÚ",
        fr: "VOUS",
        tr: "SEN",
        ru: "ВЫ");

    public string noConnectionText => Row(
        en: "No connection to the game server. Check your internet and try again.",
        sp: "Sin conexión con el servidor del juego. Revisa tu internet e inténtalo de nuevo.",
        fr: "Pas de connexion au serveur du jeu. Vérifiez votre connexion Internet et réessayez.",
        tr: "Oyun sunucusuna bağlantı yok. İnternetini kontrol edip tekrar dene.",
        ru: "Нет связи с сервером игры. Проверьте интернет и попробуйте снова.");

    public string cloudSavedText => Row(
        en: "Saved to the cloud",
        sp: "Guardado en la nube",
        fr: "Sauvegardé dans le cloud",
        tr: "Buluta kaydedildi",
        ru: "Сохранено в облаке");

    public string BoostCollect => Row(
        en: "Collect",
        sp: "Cobrar",
        fr: "Récupérer",
        tr: "Topla",
        ru: "Забрать");

    public string VideoBreakTitle => Row(
        en: "ADVERT BREAK",
        sp: "PAUSA PUBLICITARIA",
        fr: "PAGE DE PUBLICITÉ",
        tr: "REKLAM ARASI",
        ru: "РЕКЛАМНАЯ ПАУЗА");

    public string VideoBreakSubtitle => Row(
        en: "Your reward arrives when the break ends.",
        sp: "Tu recompensa llega al terminar la pausa.",
        fr: "Votre récompense arrive à la fin de la pause.",
        tr: "Ödülün ara bitince gelir.",
        ru: "Награда придёт, когда пауза закончится.");

    public string VideoBreakReward => Row(
        en: "Reward earned!",
        sp: "¡Recompensa obtenida!",
        fr: "Récompense obtenue !",
        tr: "Ödül kazanıldı!",
        ru: "Награда получена!");

    public string ShopHead => Row(
        en: "POWER-UPS",
        sp: "POTENCIADORES",
        fr: "BONUS",
        tr: "GÜÇLENDİRİCİLER",
        ru: "УСИЛЕНИЯ");

    public string ShopSubtitle => Row(
        en: "Spend tokens on a timed boost of the whole line.",
        sp: "Gasta fichas en un impulso temporal de toda la línea.",
        fr: "Dépensez des jetons pour booster toute la ligne un moment.",
        tr: "Jetonlarla tüm hattı bir süre güçlendir.",
        ru: "Потратьте жетоны на временное усиление всей линии.");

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

    public string SpeedUnit => Row(
        en: "km/s",
        sp: "km/s",
        fr: "km/s",
        tr: "km/sn",
        ru: "км/с");

    // ---- buying at an amount, time to afford, the while-you-were-away summary ----

    public string AffordIn => Row(
        en: "in {0}",
        sp: "en {0}",
        fr: "dans {0}",
        tr: "{0} sonra",
        ru: "через {0}");

    public string AffordNoIncome => Row(
        en: "no income yet",
        sp: "aún sin ingresos",
        fr: "pas encore de revenus",
        tr: "henüz gelir yok",
        ru: "пока нет дохода");

    public string DurationSeconds => Row(
        en: "{0} s",
        sp: "{0} s",
        fr: "{0} sec",
        tr: "{0} sn",
        ru: "{0} с");

    public string DurationMinutes => Row(
        en: "{0} m {1} s",
        sp: "{0} min {1} s",
        fr: "{0} min {1} s",
        tr: "{0} dk {1} sn",
        ru: "{0} мин {1} с");

    public string DurationHours => Row(
        en: "{0} h {1} m",
        sp: "{0} h {1} min",
        fr: "{0} h {1} min",
        tr: "{0} sa {1} dk",
        ru: "{0} ч {1} мин");

    public string DurationWholeHours => Row(
        en: "{0} h",
        sp: "{0} h",
        fr: "{0} h",
        tr: "{0} sa",
        ru: "{0} ч");

    public string DurationDays => Row(
        en: "{0} d",
        sp: "{0} días",
        fr: "{0} j",
        tr: "{0} gün",
        ru: "{0} д");

    public string OfflineAwayFor => Row(
        en: "Away for {0}",
        sp: "Ausente durante {0}",
        fr: "Absent pendant {0}",
        tr: "{0} uzaktaydın",
        ru: "Вас не было {0}");

    public string OfflineCapped => Row(
        en: "{0} of {1} away counted",
        sp: "Se cuentan {0} de {1} de ausencia",
        fr: "{0} comptées sur {1} d'absence",
        tr: "{1} yokluğun {0} kadarı sayıldı",
        ru: "Засчитано {0} из {1} отсутствия");

    public string OfflineRate => Row(
        en: "Paid at {0}/s",
        sp: "Pagado a {0}/s",
        fr: "Payé à {0}/s",
        tr: "{0}/sn üzerinden ödendi",
        ru: "Оплата по {0}/с");

    public string OfflineManagers => Row(
        en: "Your managers ran {0} of {1} stations: {2}",
        sp: "Tus gerentes llevaron {0} de {1} estaciones: {2}",
        fr: "Tes gérants ont tenu {0} stations sur {1} : {2}",
        tr: "Yöneticilerin {1} istasyonun {0} tanesini işletti: {2}",
        ru: "Менеджеры вели {0} из {1} станций: {2}");

    public string StationNameFormat => Row(
        en: "{0} Station",
        sp: "Estación {0}",
        fr: "Station {0}",
        tr: "{0} İstasyonu",
        ru: "Станция {0}");
}
