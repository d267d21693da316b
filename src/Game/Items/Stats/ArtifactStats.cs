namespace Quorzel;

public static class ArtifactStats
{
    /// <summary>Entries of "skill:levels" separated by '|'; empty for whatever is no artefact.</summary>
    public static string GetBenefits(int id) => ItemTable.Row(Tables.Artefacts, id, "");
}
