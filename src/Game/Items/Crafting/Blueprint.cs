namespace Quorzel;

/// <summary>One recipe: up to two inputs and a tool, which is not spent. An id of -1 stands for none.</summary>
/// <param name="fire">It needs a lit campfire nearby.</param>
/// <param name="knowledge">The crafting skill that it needs, from 0 to 1.</param>
public sealed record Blueprint(
    int id_0,
    int amount_0,
    int id_1,
    int amount_1,
    int idTool,
    int idReward,
    int amountReward,
    bool fire = false,
    float knowledge = 0f
)
{
    /// <summary>The one or two things that it uses up.</summary>
    public (int Id, int Amount)[] Inputs =>
        id_1 == ItemIds.None ? [(id_0, amount_0)] : [(id_0, amount_0), (id_1, amount_1)];

    /// <param name="skill">Asked only where it matters, since asking for a skill may train it.</param>
    public bool IsKnown(Func<float> skill) => knowledge == 0f || skill() >= knowledge;
}
