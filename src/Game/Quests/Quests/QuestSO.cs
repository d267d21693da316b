namespace Quorzel;

/// <summary>A quest of the game's own, as an entry of content/quests holds it. Its id is the entry's name.</summary>
public sealed class QuestSO
{
    public Quest q = new();
}

internal sealed class QuestKind : ResourceKind<QuestSO>
{
    public override string[] Folders => ["quests"];

    protected override QuestSO Load(ContentNode definition, ContentCatalog catalog) =>
        catalog.Binder.BindFields<QuestSO>(definition.AsMap());
}
