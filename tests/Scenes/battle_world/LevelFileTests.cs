/*
 * Checks that a faulty level is refused with its file and the JSON path of the fault, and that the
 * shipped levels load. Broken pairs a level, put together by the LevelText helpers and spoiled in
 * one spot, with the path that the report has to name.
 */
using Tornelo.GameData;
using Tornelo.Scenes;
using static Tornelo.Tests.LevelText;

namespace Tornelo.Tests;

public sealed class LevelFileTests
{
    const string FirstMachine = "$.groups[0].machines[0]";

    /// <summary>
    /// The Replace calls rely on the exact text that the helpers write. If that text changes,
    /// Replace finds nothing and the row holds an unspoiled level. The hardness row, for example,
    /// turns [1, 1] into [2, 1], a range whose start lies above its end.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { Level("\"colour\": 1,", Group(Machine())), "$.colour" },
        { Level(""), "$.groups" },
        { Level("", Group()), "$.groups[0].machines" },
        { Level("", Group("null")), FirstMachine },
        { Level("", Group(Machine("\"speed\": 2,"))), $"{FirstMachine}.speed" },
        { Level("", Group(Machine().Replace("flyer", "walker"))), FirstMachine },
        { Level("", Group(Machine().Replace("\"kind\": \"flyer\",", ""))), FirstMachine },
        { Level("", Group(Machine(turns: ""))), $"{FirstMachine}.turns" },
        { Level("", Group(Machine(turns: Turn.Replace("[1, 1]", "[2, 1]")))), $"{FirstMachine}.turns[0].hardness" },
        { Level("", Group(Machine(), Machine().Replace("[2, 7]", "[4, 7]"))), "$.groups[0].machines[1].at" },
        { Level("", Group(Machine("\"sweep\": { \"x\": [-5, 1], \"seconds\": 2 },"))), $"{FirstMachine}.sweep.x" },
        { Level(Boss().Replace("\"Small\", \"Big\"", ""), Group(Machine())), "$.boss.balls.size" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_wrong_level_is_reported_with_its_file_and_the_place_in_it(string json, string path)
    {
        using var game = TestGame.InEmptyScene();
        AssertRefused(json, path);
    }

    [Fact]
    public void Missing_art_is_reported_at_the_place_that_asked_for_it()
    {
        var place = new LevelContext("bad.json", "$.boss", Power: 1);
        // The callback asks for art that has no file, and Build has to put the file and place of
        // its context before the message.
        var report = Assert.Throws<DataException>(() => place.Build(_ => WorldSprite.Part("chapter01/nobody")));
        Assert.StartsWith("bad.json: $.boss: assets/art/chapter01/nobody.svg", report.Message);
    }

    [Fact]
    public void Every_shipped_level_loads_and_each_chapter_ends_with_a_boss()
    {
        using var game = TestGame.InEmptyScene();
        // Chapters without levels are left out, since maps[^1] would throw on an empty list.
        foreach (var chapter in LevelFiles.All().Where(chapter => chapter.mapLevels.Count > 0))
        {
            // Calling mapPrefab for each level, with ToList to force it, is what makes every file
            // load.
            var maps = chapter.mapLevels.Select(level => level.mapPrefab()).ToList();
            Assert.Equal(DataManager.GetArenaData((int)chapter.arena)!.n_level, maps.Count);
            Assert.NotNull(maps[^1].boss);
        }
    }
}
