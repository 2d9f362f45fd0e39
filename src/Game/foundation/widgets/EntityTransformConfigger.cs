namespace Tornelo.Foundation;

/// <summary>Holds several placements of the same rectangles and switches between them.</summary>
public sealed class EntityTransformConfigger : Component
{
    const float FullTurn = 360;

    public List<EntityDataMode> modes = [];

    public enum ModeType
    {
        M0_Normal,
        M1_Adjust,
        M2_Adjust_Large,
    }

    /// <summary>A mode without a record gets an empty one.</summary>
    public EntityDataMode DataOfMode(ModeType modeId)
    {
        var mode = modes.Find(candidate => candidate.modeId == modeId);
        if (mode is null)
        {
            mode = new EntityDataMode { modeId = modeId };
            modes.Add(mode);
        }

        return mode;
    }

    public void ApplyModeData(ModeType modeId)
    {
        var mode = DataOfMode(modeId);
        mode.pos.ForEach(entry => entry.entity.Position = entry.data);
        mode.anchoredPos.ForEach(entry => entry.entity.AnchoredPosition = entry.data.XY());
        mode.rot.ForEach(entry => entry.entity.LocalAngles = entry.data);
        mode.scale.ForEach(entry => entry.entity.LocalScale = entry.data);
    }

    /// <summary>Records where the mode's rectangles stand now.</summary>
    public void SetupMode(ModeType modeId)
    {
        var mode = DataOfMode(modeId);
        mode.pos.ForEach(entry => entry.data = entry.entity.Position);
        mode.anchoredPos.ForEach(entry => entry.data = new(entry.entity.AnchoredPosition, 0));
        mode.rot.ForEach(entry => entry.data = WithinOneTurn(entry.entity.LocalAngles));
        mode.scale.ForEach(entry => entry.data = entry.entity.LocalScale);
    }

    static Vector3 WithinOneTurn(Vector3 degrees) =>
        new(Maths.Wrap(degrees.X, FullTurn), Maths.Wrap(degrees.Y, FullTurn), Maths.Wrap(degrees.Z, FullTurn));

    public sealed class EntityDataMode
    {
        public ModeType modeId;
        public List<EntityData> anchoredPos = [];
        public List<EntityData> pos = [];
        public List<EntityData> rot = [];
        public List<EntityData> scale = [];
    }

    public sealed class EntityData(RectNode entity, Vector3 data)
    {
        public RectNode entity = entity;
        public Vector3 data = data;
    }
}
