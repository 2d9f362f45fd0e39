/*
 * Pins down the JSON text that records are written as and read from, and checks that a data file
 * which does not fit its type is refused with a message naming the file and the place.
 */
namespace Tornelo.Tests;

public class JsonTests
{
    [Fact]
    public void A_stored_record_is_its_fields_base_first_and_reading_forgives_missing_and_unknown_keys()
    {
        Assert.Equal("""{"id":7,"share":0.5,"day":1}""", Json.Write(new Derived()));
        var read = Json.Read<Derived>("""{"share":2,"other":[1]}""")!;
        // The text has no "id", so the field keeps its initial 7, while "share" replaces 0.5 with
        // 2.
        Assert.Equal((7, 2f), (read.id, read.share));
        Assert.Null(Json.Read<Derived>(""));
    }

    [Theory]
    [InlineData("""[{"sprite":"icons/coin"},{"sprite":"icons/none"}]""", "$[1].sprite")]
    [InlineData("""[{"sprite":"icons/coin","place":[1]}]""", "$[0].place")]
    [InlineData("""[{"sprite":"icons/coin","plaice":[1,2]}]""", "plaice")]
    [InlineData("""[{"sprite":null}]""", "$[0].sprite")]
    [InlineData("[{}]", "sprite")]
    public void A_wrong_data_file_is_reported_with_its_name_and_the_place(string text, string place)
    {
        var message = Assert.Throws<DataException>(() => DataFile.Parse<Entry[]>(text, "some.json")).Message;
        Assert.StartsWith("some.json: ", message);
        Assert.Contains(place, message);
    }

    public class Base
    {
        public int id = 7;
    }

    public class Derived : Base
    {
        public float share = 0.5f;
        public DayOfWeek day = DayOfWeek.Monday;

        /// <summary>
        /// A computed property, there to show that it stays out of the written text: the expected
        /// JSON has no "Twice".
        /// </summary>
        public int Twice => 2 * id;
    }

    public class Entry
    {
        public required Sprite sprite;
        public Vector2 place;
    }
}
