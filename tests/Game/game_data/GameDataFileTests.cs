/*
 * Proves that a mistake in a data file stops the start with a message that names the file and the
 * field. The constructor copies the shipped balance and text folders to a temporary folder and
 * opens a Stage on it, so a case can spoil its file without touching the shipped one.
 * DataServices.Build must then throw.
 */
using Tornelo.Scenes;

namespace Tornelo.Tests;

public sealed class GameDataFileTests : IDisposable
{
    readonly TempFolder assets = new();
    readonly Stage stage;

    public GameDataFileTests()
    {
        foreach (var folder in new[] { "balance", "text" })
        {
            Directory.CreateDirectory(assets.File(folder));
            foreach (var file in Directory.GetFiles(Path.Combine(Assets.Shipped, folder)))
                File.Copy(file, assets.File($"{folder}/{Path.GetFileName(file)}"));
        }

        stage = new Stage(new StageOptions { Time = TimeProvider.System, AssetsFolder = assets.Path });
    }

    public void Dispose()
    {
        stage.Dispose();
        assets.Dispose();
    }

    [Theory]
    [InlineData("balance/energy.json", "\"recover_duration\": ", "\"recover_duration\": -", "$.recover_duration")]
    [InlineData("balance/cannons.json", "\"speed_base\"", "\"sped_base\"", "$.cannon_datas[0].sped_base")]
    [InlineData("balance/chapters.json", "\"n_level\": 1,", "", "$.arena_datas[9].n_level")]
    [InlineData("balance/chapters.json", "\"m_id\": 3", "\"m_id\": 2", "$.arena_datas")]
    [InlineData("balance/shop.json", "\"energy\": ", "\"energy\": -", "$.pack_energy_data.energy")]
    [InlineData("text/de.json", "\"Weiter\"", "null", "$.inGameUILocalize.pause.cont_btn")]
    [InlineData("text/fr.json", "\"items\": [", "\"items\": [null,", "$.item_data.items[0]")]
    public void A_broken_file_stops_the_start_naming_file_and_field(string file, string good, string bad, string field)
    {
        // Replace changes each match in the file. Should a pattern no longer occur, the file stays
        // good, nothing is thrown and the case fails instead of passing unnoticed.
        File.WriteAllText(assets.File(file), File.ReadAllText(assets.File(file)).Replace(good, bad));

        var fault = Assert.Throws<DataException>(DataServices.Build);

        Assert.StartsWith($"assets/{file}: {field}: ", fault.Message);
    }
}
