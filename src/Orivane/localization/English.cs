/*
 * Supplies the English strings that Language.Write copies into the interface tables, gathered in
 * one Language_Block. The static field initialisers of the class run first, then the static
 * constructor stores references to their arrays in Block. Language_Blocks.For returns that Block
 * for null and for any code that has no row. The position of a text in its array is its meaning:
 * other code picks texts by slot number, so reordering or inserting an entry changes what appears
 * on screen even though everything still compiles.
 */
namespace Orivane;

/// <summary>The English texts: the block for "en" and for every code without texts of its own.</summary>
/// <remarks>The Destiny, Love and Money predictions live in their own files.</remarks>
internal static partial class English
{
    // One text in two slots each.
    const string Love_Word = "Love";
    /// <summary>
    /// Used as Menu entry 2 and Ball entry 4, so an edit here changes both places.
    /// </summary>
    const string Money_Word = "Money";
    /// <summary>
    /// Used as entry 2 of both Elements and Planets; a wording meant for just one of them needs its
    /// own literal there.
    /// </summary>
    const string Earth_Word = "Earth";

    /// <summary>
    /// Built once and handed out by reference at each fill. Put and Fresh copy the strings into the
    /// tables of Language, so writing to those tables leaves these arrays unchanged.
    /// </summary>
    internal static readonly Language_Block Block;

    // Explicit, so the predictions of the other files are set before the block takes them.
    static English()
    {
        // The three lambdas delay the reads of Texts, Gadanies and Colors_Code until Write invokes
        // them, in the order horoscope, ball, colors. Reading the fields directly here would run
        // the static constructors of Texts and Gadanies while this block is being built, and
        // change the order noted in Bank_Builds. The other members are taken at once, which works
        // because static field initialisers finish before this body starts, including those
        // written further down.
        Block = new Language_Block
        {
            Horoscope = () => Texts.Predskaz_En,
            Ball_Answers = () => Gadanies.Eng_Text,
            Color_Names = () => Colors_Code.All_Colors_Name,
            Colors_About_Text = "Use the color of your day\n\nChoose clothes or accessories with the most similar color and today luck will be on your side!",
            Reklam_Vid_String = "Once a day you can update your predictions and get new ones! To do this, just watch our partner's ad.",
            Tutorial = Tutorial,
            Vibor_Text_1 = "Choose your zodiac sign",
            Vibor_Text_2 = "Is this your zodiac sign?",
            Zodiac = Zodiac,
            Numbers = Numbers,
            Numbers_Strings_2 = "Look for patterns and coincidences of this number with real events of the current day.",
            Menu = Menu,
            Detector = Detector,
            Ball = Ball,
            Yes = Yes,
            Tomorrow = Tomorrow,
            Elements = Elements,
            Elements_Text = Elements_Text,
            Planets = Planets,
            Planets_Text_1 = "Value:",
            Planets_Text_2 = Planets_Text_2,
            Planets_Text_3 = Planets_Text_3,
            Planets_Text_4 = Planets_Text_4,
            Planets_Text_5 = "Negative influence:",
            Planets_Text_6 = Planets_Text_6,
            Fate = Fate,
            Love = Love,
            Money = Money,
        };
    }

    /// <summary>
    /// Goes to slots 0 to 2 of a ten-slot table; this block leaves slots 3 to 9 untouched.
    /// </summary>
    static readonly string[] Tutorial =
    {
        "Greetings!\n\nI am your personal daily fortune teller!",
        "Allow me to send you notifications so I don't miss your new fortune telling!",
        "Every day you will receive new predictions about your future!",
    };

    /// <summary>
    /// Zodiac order from Aries at 0 to Pisces at 11, written to the start of a twenty-slot table.
    /// </summary>
    static readonly string[] Zodiac =
    {
        "Aries",
        "Taurus",
        "Gemini",
        "Cancer",
        "Leo",
        "Virgo",
        "Libra",
        "Scorpio",
        "Sagittarius",
        "Capricorn",
        "Aquarius",
        "Pisces",
    };

    /// <summary>
    /// The index is the digit described, so entry 7 explains number 7. Fresh allocates exactly ten
    /// slots: an eleventh text would throw in Put, and a missing one would leave a null at the end.
    /// </summary>
    static readonly string[] Numbers =
    {
        "The value of number 0\n\nIt personifies absolute non-existence, non-manifestation of matter.",
        "The value of number 1\n\nPower, courage, vitality.",
        "The value of number 2\n\nGrace, femininity, delicacy, flexibility, partnership.",
        "The value of number 3\n\nFantasy, creativity; lifestyle typical of the Star.",
        "The value of number 4\n\nSustainability, consistency, work, patience, organization.",
        "The value of number 5\n\nMobility, volatility, change of place, curiosity, sensation.",
        "The value of number 6\n\nHarmony, calm, romance, family hearth.",
        "The value of number 7\n\nThe path of the researcher, philosophical mindset, introspection.",
        "The value of number 8\n\nMateriality, wisdom, confidence, compromise.",
        "The value of number 9\n\nSociability, scale, versatility, diversity.",
    };

    /// <summary>
    /// Entry i names feature i + 1, the number that Button_Vibor receives: entry 6, "Fortune Ball",
    /// is feature 7. Keep this order in step with the rows of Outline_Scales in Main.
    /// </summary>
    static readonly string[] Menu =
    {
        "Destiny",
        Love_Word,
        Money_Word,
        "Lucky number",
        "Horoscope",
        "Defender",
        "Fortune Ball",
        "Element",
        "Day Color",
        "Yes or No",
    };

    /// <summary>
    /// Written from slot 1 on, so entry 0 here becomes Detector_Strings[1], the prompt that
    /// Vopros_Instant and Button_Vibor show. Slot 0 of the table is not written by this fill.
    /// </summary>
    static readonly string[] Detector =
    {
        "Put your finger",
        "Wait for the scan to finish",
        "Analysis...",
    };

    /// <summary>
    /// Main reads these by fixed slot: 1 is the prompt under the fortune ball, 10 the heading of
    /// the day color and 11 the prompt of the yes-or-no ball. Add new texts at the end; the table
    /// has twenty slots, of which twelve are filled here.
    /// </summary>
    static readonly string[] Ball =
    {
        "Orivane",
        "Place your finger on the sphere",
        "Fate",
        Love_Word,
        Money_Word,
        "Today",
        "Check back tomorrow and find out what's in store for you!",
        "Your lucky number for today",
        "Your horoscope for today",
        "The fortune ball says:",
        "Your color of the day for today:",
        "Ask a question and put your finger on the sphere",
    };

    /// <summary>
    /// Yes_Or_No_Draw takes entry 0 for a draw of 46 or more and entry 1 below that, so swapping
    /// the two would invert the answers.
    /// </summary>
    static readonly string[] Yes =
    {
        "Yes",
        "No",
    };

    /// <summary>
    /// Two texts each for the general, love, money and horoscope readings, at 0-1, 2-3, 4-5 and
    /// 6-7, then a single one for the ball at 8. With nine texts in a ten-slot table, there is room
    /// for one more before Put throws.
    /// </summary>
    static readonly string[] Tomorrow =
    {
        "You have learned the fortune telling for today",
        "Be sure to come tomorrow for a new fortune telling!",
        "You have learned the love fortune telling for today",
        "Be sure to come tomorrow for a new love fortune telling!",
        "You have learned the money fortune telling for today",
        "Be sure to come tomorrow for a new money fortune telling!",
        "You have found out your horoscope for today!",
        "Be sure to come back tomorrow and find out what the stars have to say!",
        "You have learned the fortune ball prediction for today",
    };

    /// <summary>
    /// The stored index "My_Index_8" selects both a name here and the sprite at the same position
    /// in Element_All_Sprite, so the two must keep one order.
    /// </summary>
    static readonly string[] Elements =
    {
        "Fire",
        "Water",
        Earth_Word,
        "Air",
        "Light",
        "Shadow",
    };

    /// <summary>
    /// Parallel to Elements: entry 3 describes Air because Elements[3] is "Air". Move an entry in
    /// both arrays or in neither.
    /// </summary>
    static readonly string[] Elements_Text =
    {
        "Fire is a symbol of vital energy.\n\nOn this day you will be protected from damage and the evil eye.\n\nIt will help the inner cleansing of the soul and mind.",
        "Water is a symbol of the source of life.\n\nOn this day, your spiritual and vitality will be strengthened.\n\nYou can feel a surge of emotions and energy.",
        "Earth is a symbol of nature and peace of mind.\n\nThis day will protect you from negative emotions.\n\nIt will help strengthen your stamina and spirit.",
        "Air is a symbol of spiritual development.\n\nThis day you will be set for change.\n\nIt will help to realize your every desire.",
        "Light is a symbol of the divine spirit.\n\nOn this day, you are fully protected by the Gods.\n\nYou may be lucky.",
        "A shadow is a symbol of the soul or second self.\n\nThis day will protect you from bad exposure.\n\nWill add you stability and self-confidence.",
    };

    /// <summary>
    /// The stored index "My_Index_6" picks the name here and the sprite at the same position in
    /// Planets_All_Sprite. The four description arrays below follow this order too, so index 3
    /// means Mars in each of them.
    /// </summary>
    static readonly string[] Planets =
    {
        "Mercury",
        "Venus",
        Earth_Word,
        "Mars",
        "Jupiter",
        "Saturn",
        "Uranus",
        "Neptune",
        "Pluto",
    };

    /// <summary>
    /// What each planet stands for, in the order of Planets; entry 4 belongs to Jupiter.
    /// </summary>
    static readonly string[] Planets_Text_2 =
    {
        "Planet of intellectual energy and mental activity.",
        "Planet of love, desires and pleasures.",
        "Planet of sustainability, patience and hard work.",
        "Planet of physical energy, strength and courage.",
        "Planet of luck, optimism, success and generosity.",
        "Planet of zeal, self-discipline and limitations.",
        "Planet of change, symbolizing surprises in your life.",
        "Planet of secrets and illusions. Her power is manifested in the imagination.",
        "Planet of potential and natural power.",
    };

    /// <summary>
    /// What each planet governs, again by planet index. Fresh gives the table nine slots, so the
    /// count must stay at nine.
    /// </summary>
    static readonly string[] Planets_Text_3 =
    {
        "Manages your consciousness, perception, mind and memory.",
        "Controls your ability to express a feeling of love and enjoy beauty.",
        "Gives you perseverance, endurance and endurance in any situation.",
        "Manages your perseverance, pushes you to action.",
        "Manages knowledge, higher wisdom, horizons and honesty.",
        "Manages your stamina, perseverance and stamina necessary to realize your potential.",
        "Will give rise to sudden events and opportunities.",
        "Affects your world of subconscious minds, deeply hidden memories.",
        "It controls the hidden flow of seething energy and the secret impulses of the soul.",
    };

    /// <summary>
    /// The benefits each planet brings, by planet index: entry 1, on charm, is for Venus.
    /// </summary>
    static readonly string[] Planets_Text_4 =
    {
        "Improves your eyesight, hearing, perception and assimilation of information.",
        "Gives you charm and attractiveness.",
        "It will help to complete unfinished business to the end.",
        "It gives you energy, courage, the ability to turn ideas into actions.",
        "Helps to actively participate in life, gain new experience.",
        "Endows you with reliability, responsibility and patience.",
        "Will bring new situations and acquaintances into your life.",
        "It will be manifested in your splendor and mystery, artistic imagination, dreams and insights.",
        "It will have a powerful effect on your personality.",
    };

    /// <summary>
    /// The harmful side of each planet, by planet index, matching the heading "Negative influence:"
    /// that the block sets as Planets_Text_5.
    /// </summary>
    static readonly string[] Planets_Text_6 =
    {
        "It manifests itself in a critical mood, sarcasm, cunning and conflict.",
        "May attach greater importance to pleasures and luxury than self-discipline.",
        "Narrow vision is possible, a marked lack of imagination.",
        "Creates conflicts, tension and anger.",
        "Can make you lazy, not frugal, overly optimistic.",
        "Can make you ambitious, prudent, selfish and constrained.",
        "Responsible for harsh manners, the spirit of controversy, unpredictable mood swings.",
        "Responsible for tendency to lie, fraud, betrayal and falsehood.",
        "Responsible for excitement, anxiety and fear.",
    };
}
