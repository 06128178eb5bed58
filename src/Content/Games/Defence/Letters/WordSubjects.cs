/*
 * Supplies further subjects for the letters' word pictures, as coloured line text. WordPicture
 * joins them to DrawSubjects.all in a dictionary keyed by name, so a name used in either list must
 * not appear again, or building that dictionary throws. A name must also equal the picture text of
 * its LetterEntry, case included. One subject can serve both sets, as YoYo does for ㅛ and Y.
 */
namespace Pellowick.Content;

/// <summary>The word pictures no tracing subject draws, in the same line text (see DrawPathReader), back to front.</summary>
internal static class WordSubjects
{
    /// <summary>
    /// A semicolon starts a new pen, whose name must be a key of Palette.pens, and a slash starts
    /// another path in the same pen. Later paths cover earlier ones, so the fish has to follow the
    /// bowl or the bowl's fill would hide it. Closed paths are filled, and open ones become thick
    /// outlined lines. WordPicture scales by 3.26 and adds 17, so 50 lands at 180, the middle of
    /// the 360 pixel picture, and 100 at 343. That margin leaves room for the 19 pixel wide edge of
    /// an open line.
    /// </summary>
    public static readonly DrawSubject[] all =
    [
        new("Fishbowl", "", "SkyBlue M 30 18 L 70 18 Q 70 26 78 32 C 98 52 88 92 50 92 C 12 92 2 52 22 32 Q 30 26 30 18 Z; Blue M 26 18 L 74 18; Orange M 32 60 C 40 46 56 46 62 60 C 56 74 40 74 32 60 Z / M 60 60 L 74 50 L 74 70 Z; Black O 41 58 2.5; Yellow O 34 84 3.5 / O 48 86 3.5 / O 62 84 3.5; White O 70 40 3 / O 74 30 2"),
        new("Fox", "", "Orange M 50 88 L 18 52 L 14 10 L 38 30 Q 50 26 62 30 L 86 10 L 82 52 Z; Skin M 22 20 L 34 32 L 24 40 Z / M 78 20 L 66 32 L 76 40 Z; White M 50 88 L 26 60 Q 40 58 50 70 Q 60 58 74 60 Z; Black O 38 50 3.5 / O 62 50 3.5 / O 50 84 4; Pink O 28 62 3 / O 72 62 3"),
        new("YoYo", "", "Brown M 50 4 L 50 40 / O 50 6 3; Red O 50 62 32; Orange O 50 62 22; Yellow O 50 62 9"),
        new("Milk", "", "SkyBlue M 26 38 L 36 16 L 64 16 L 74 38 Z / R 36 6 28 10 2; White R 26 38 48 54 4; Blue O 50 64 13; White H 50 64 14"),
        new("Note", "", "Purple E 30 78 16 12 / E 72 68 16 12; Purple M 44 76 L 44 18 L 86 8 L 86 66 / M 44 30 L 86 20"),
        new("Tooth", "", "White M 50 24 C 40 12 16 14 16 36 C 16 56 26 62 28 80 Q 30 94 38 86 L 44 66 Q 50 60 56 66 L 62 86 Q 70 94 72 80 C 74 62 84 56 84 36 C 84 14 60 12 50 24 Z; Black O 38 44 3 / O 62 44 3 / M 42 54 Q 50 61 58 54; Pink O 28 52 3.5 / O 72 52 3.5; Yellow S 88 14 7 0.45 4"),
        new("Juice", "", "Red M 58 30 L 66 6 L 82 6; Orange M 24 28 L 32 92 L 68 92 L 76 28 Z; Yellow M 24 28 L 76 28 / O 78 28 11; Orange O 78 28 6; White M 34 40 L 38 80"),
        new("Nest", "", "SkyBlue E 36 50 11 14 / E 64 50 11 14 / E 50 54 11 14; Brown M 8 54 Q 50 66 92 54 C 90 84 70 94 50 94 C 30 94 10 84 8 54 Z; Orange M 16 66 Q 50 76 84 66 / M 22 80 Q 50 88 78 80"),
        new("Queen", "", "Purple M 26 86 Q 50 74 74 86 L 84 100 L 16 100 Z; Brown M 22 62 C 16 28 84 28 78 62 Q 76 72 70 74 Q 72 46 50 44 Q 28 46 30 74 Q 24 72 22 62 Z; Skin O 50 60 22; Yellow M 30 40 L 28 14 L 40 26 L 50 8 L 60 26 L 72 14 L 70 40 Z; Red O 50 30 3.5; Black O 42 58 2.8 / O 58 58 2.8 / M 43 68 Q 50 74 57 68; Pink O 35 65 3.5 / O 65 65 3.5"),
        new("Volcano", "", "Grey O 36 12 7 / O 50 6 8 / O 64 12 7; Brown M 4 92 L 36 32 L 64 32 L 96 92 Z; Red M 36 32 L 64 32 L 60 48 Q 55 40 50 54 Q 45 40 40 48 Z; Orange M 40 30 Q 32 18 40 14 Q 46 22 50 12 Q 54 22 60 14 Q 68 18 60 30 Z; Green M 12 88 Q 50 82 88 88"),
        new("Xylophone", "", "Brown M 4 42 L 96 52 / M 4 76 L 96 70; Red R 8 26 12 62 3; Orange R 23 30 12 54 3; Yellow R 38 34 12 46 3; Green R 53 38 12 38 3; Blue R 68 42 12 30 3; Purple R 83 46 12 22 3; Brown M 46 96 L 76 82 / O 80 80 5"),
        new("Zebra", "", "White M 36 22 L 28 4 L 44 16 Z / M 64 22 L 72 4 L 56 16 Z / M 36 20 C 28 40 28 70 36 88 Q 50 98 64 88 C 72 70 72 40 64 20 Q 50 12 36 20 Z; Black M 42 14 L 50 2 L 58 14 / M 32 38 L 44 42 / M 68 38 L 56 42 / M 30 54 L 42 56 / M 70 54 L 58 56 / M 31 68 L 40 70 / M 69 68 L 60 70; Grey E 50 82 14 10; Black O 45 82 1.6 / O 55 82 1.6 / O 40 48 3 / O 60 48 3"),
    ];
}
