/*
 * Power-up texts by number. The first row also answers for an unknown type, so row order matters.
 */
namespace Quendra.Localize;

/// <summary>The texts of one power-up.</summary>
public sealed class ItemLocalize
{
    public string name = "";
    public int type;
    public string ability = "";
    public string duration = "";
}

public sealed class AllItemLocalize
{
    public List<ItemLocalize> items = [];
}
