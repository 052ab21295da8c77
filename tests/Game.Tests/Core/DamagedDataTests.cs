/*
 * Feeds GameData.Check real and damaged record texts and compares the error it returns. Check
 * gives null when the records read well, and otherwise a message with the file and, for bad JSON,
 * the line, position and path. The Damage table pairs a file with a function that spoils its text,
 * and the theory passes that function in through the reader Check calls.
 */
using Engine.Data;
using Ostrel.Content;

namespace Game.Tests.Core;

/// <summary>A damaged or missing record file stops the start with one error naming the file and the place.</summary>
public class DamagedDataTests
{
    private static string Real(string name) => DataFile.ReadEmbedded(typeof(GameData).Assembly, name)!;

    [Fact]
    public void The_game_s_own_files_all_read()
    {
        Assert.Null(GameData.Check());
        Assert.All(GameData.Names, name => Assert.NotNull(DataFile.ReadEmbedded(typeof(GameData).Assembly, name)));
    }

    /// <summary>file, how it is damaged (null: gone), the error expected.</summary>
    public static TheoryData<string, Func<string, string?>, string> Damage => new()
    {
        { "weapons.json", text => InsertAtLine(text, 3, "@"), "Data file 'data/weapons.json' is damaged at line 3, position 1 (JSON path $.all_weapons[0]): '@' is an invalid start of a value." },
        { "shop.json", text => text.Replace("\"cost\": 700", "\"cost\": \"cheap\""), "Data file 'data/shop.json' is damaged at line 4, position 50 (JSON path $.weapons[1].cost): The JSON value could not be converted to System.Single." },
        { "city/plan.json", text => text[..(text.IndexOf("\"id\": \"save.1\"") + 10)], "Data file 'data/city/plan.json' is damaged at line 30, position 16 (JSON path $.points[2].id): Expected end of string" },
        { "missions.json", _ => null, "Data file 'data/missions.json' is missing." },
        { "dialogues.json", _ => "null", "Data file 'data/dialogues.json' is empty." },
        { "layers.json", _ => "", "Data file 'data/layers.json' is damaged at line 1, position 1" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_missing_file_gives_one_clear_error(string file, Func<string, string?> damage, string error)
    {
        // Only the named file is spoiled and the others keep their real text, so the error has to
        // come from that file. A null from the reader stands for a missing file.
        var reported = GameData.Check(name => name == file ? damage(Real(name)) : Real(name));
        Assert.NotNull(reported);
        // Some expected texts in the table are only the beginning of the message, hence a prefix
        // check.
        Assert.StartsWith(error, reported);
        // These two fragments would show a stack trace or the JSON library's own position text
        // leaking into the message.
        Assert.DoesNotContain(" at System.", reported);
        Assert.DoesNotContain("LineNumber:", reported);
    }

    private static string InsertAtLine(string text, int line, string insert)
    {
        var lines = text.Split('\n');
        lines[line - 1] = insert + lines[line - 1];
        return string.Join('\n', lines);
    }
}
