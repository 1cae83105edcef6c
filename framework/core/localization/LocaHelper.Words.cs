/*
 * Names powers of 1000 in English: LookupTextNumber reads the names up to 19 from a table and has
 * ComposeNumberWord build those from 20 to 99 out of a unit, a joining letter and a ten.
 */
namespace Vorl;

public static partial class LocaHelper
{
    /// <summary>
    /// Entry 0 belongs to short scale 1, hence the minus one at the lookup; the 19 entries must
    /// match the bound of 20 there.
    /// </summary>
    private static readonly string[] BIG_NUMBER_BASE =
    [
        "million", "billion", "trillion", "quadrillion", "quintillion", "sextillion", "septillion", "octillion", "nonillion", "decillion",
        "undecillion", "duodecillion", "tredecillion", "quattuordecillion", "quinquadecillion", "sedecillion", "septendecillion",
        "octodecillion", "novendecillion",
    ];

    /// <summary>
    /// Stems for 1 to 9, without the letter that JoiningLetter may add: "septe" becomes "septem" in
    /// 27.
    /// </summary>
    private static readonly string[] BIG_NUMBER_UNITS = ["un", "duo", "tre", "quattuor", "quinqua", "se", "septe", "octo", "nove"];

    private static readonly string[] BIG_NUMBER_TENS =
    [
        "deci", "vigintillion", "trigintillion", "quadragintillion", "quinquagintillion", "sexagintillion", "septuagintillion",
        "octogintillion", "nonagintillion",
    ];

    /// <summary>The English name of 1000 to the power of <paramref name="shortScale"/> + 1.</summary>
    public static string LookupTextNumber(int shortScale) => shortScale switch
    {
        < 0 => "",
        0 => "thousand",
        < 20 => BIG_NUMBER_BASE[shortScale - 1],
        < 100 => ComposeNumberWord(shortScale % 10, shortScale / 10),
        _ => "unbelievableillion",
    };

    /// <summary>
    /// Units come before tens: 23 gives "tre" + "s" + "vigintillion", 30 just "trigintillion". Tens
    /// must be 1 to 9, as zero would index before the table.
    /// </summary>
    private static string ComposeNumberWord(int units, int tens) =>
        (units == 0 ? "" : BIG_NUMBER_UNITS[units - 1]) + JoiningLetter(units, tens) + BIG_NUMBER_TENS[tens - 1];

    /// <summary>The Conway-Wechsler rule.</summary>
    private static string JoiningLetter(int units, int tens) => (units, tens) switch
    {
        (3 or 6, <= 5) or (3, 8) => "s",
        (6, 8) => "x",
        (7 or 9, 2 or 8) => "m",
        (7 or 9, not 9) => "n",
        _ => "",
    };
}
