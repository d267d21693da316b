namespace Quorzel;

/// <summary>Makes one of the map's own people from the record that the map keeps of them.</summary>
public sealed class CreatorNPC : Component
{
    public DataNPC? data;
}
