namespace Quendra.Data;

/// <summary>A row of the ball table or of the machine table.</summary>
public abstract class TypeHardness
{
    public string name = "";
    public int type_id;
    public float hardness_per_unit;
}
