namespace Quorzel;

/// <summary>One recipe of the blueprint window: its inputs and tool against what the player has, and its reward.</summary>
public sealed class BlueprintRow : Component
{
    public required Label title;

    /// <summary>Says that a click makes it.</summary>
    public required Label call;

    /// <summary>The two inputs, the tool and the reward. Each but the first follows its sign.</summary>
    public required Entity[] steps;
    public Color shade;
    public Color enoughColor;
    public Color missingColor;

    public Blueprint? Recipe { get; private set; }

    public void Show(Blueprint recipe, Workbench bench, bool isShaded)
    {
        Recipe = recipe;
        var canMake = bench.HasAllFor(recipe);
        title.Text = ItemName.getName(recipe.idReward);
        call.Text = canMake ? Texts.LABEL_CRAFT : "";
        Get<Picture>().Color = isShaded ? shade : Color.Clear;
        Get<Button>().Enabled = canMake;

        ShowNeed(steps[0], recipe.id_0, recipe.amount_0, bench);
        ShowNeed(steps[1], recipe.id_1, recipe.amount_1, bench);
        ShowNeed(steps[2], recipe.idTool, 1, bench);
        ShowStep(steps[3], recipe.idReward, $"x{recipe.amountReward}", enoughColor);
    }

    protected override void OnCreate() => Get<Button>().Clicked += () => BlueprintsUI.UsedBlueprint(Recipe!);

    private static void ShowStep(Entity step, int id, string count, Color color)
    {
        step.FindChild("item/Item_Image")!.Get<Picture>().SetImage(ItemSheet.IconOf(id));
        step.FindChild("item/Hotkey_Text")!.Get<Label>().Text = ItemName.getName(id);
        var label = step.FindChild("item/Item_Count")!.Get<Label>();
        (label.Text, label.Color) = (count, color);
    }

    private void ShowNeed(Entity step, int id, int amount, Workbench bench)
    {
        step.IsActive = id != ItemIds.None;
        if (step.IsActive && bench.Count(id) is var have)
            ShowStep(step, id, $"{have}/{amount}", have >= amount ? enoughColor : missingColor);
    }
}
