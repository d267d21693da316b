/*
 * Lists the skills as buttons with an icon, a price and a row of marks for the levels. The
 * constructor finds the panel and starts listening, and news from Skills then drives the drawing:
 * a new set rebuilds the list, while a level or the experience changes only its own part. The list
 * is kept up to date while the panel is closed too, so open only has to show it. A click checks
 * level and price before it sends the upgrade.
 */
namespace Quorzel;

/// <summary>The local player's skills, beside the inventory. A click buys the next level.</summary>
public sealed class SkillsUI
{
    /// <summary>
    /// Position here equals the skill's index in Player.skills.skills; updateLevel relies on that.
    /// </summary>
    private static readonly List<Entity> Buttons = [];
    private static ZizarovuPanel box = null!;

    public SkillsUI()
    {
        box = ZizarovuManager.Require(HudPanels.Skills.Panel);
        box.visible = state = false;
        // The list is static, so buttons of an earlier panel would otherwise stay in it.
        Buttons.Clear();
        Listening.Start(typeof(SkillsUI));
    }

    public static bool state { get; private set; }

    public static void open()
    {
        state = true;
        box.Open();
    }

    public static void close()
    {
        state = false;
        box.Hide();
    }

    [Hears(typeof(Skills), nameof(Skills.onSkillsShown))]
    public static void updateSkills()
    {
        var list = box.Object(HudPanels.Skills.SkillContainer);
        list.DestroyChildren();
        Buttons.Clear();
        foreach (var (index, skill) in Player.skills.skills.Index())
        {
            var button = box.Spawn(HudPanels.Skills.SkillButtonRow, list);
            button.Child(HudPanels.Skills.SkillIcon).Get<Picture>().Texture = Content.Load<Texture>(skill.Icon);
            button.Child(HudPanels.Skills.SkillText).Get<Label>().Text = skill.name;
            // Each pass of the loop has its own index, so each button buys its own skill.
            button.Get<Button>().Clicked += () => usedSkill(index);
            for (var step = 0; step < skill.maxLevel; step++)
                box.Spawn(HudPanels.Skills.SkillStepRow, button.Child(HudPanels.Skills.SkillContainer));
            // Added before updateLevel, which looks the button up in this list and fills the step
            // marks spawned above.
            Buttons.Add(button);
            updateLevel(index);
        }
        updateExperience();
    }

    [Hears(typeof(Skills), nameof(Skills.onLevelChanged))]
    public static void updateLevel(int index)
    {
        // A level can change before the list is built; an index without a button is passed over.
        if (Buttons.ElementAtOrDefault(index) is not { } button)
            return;

        var skill = Player.skills.skills[index];
        // With level 2 of 5, steps 0 and 1 get the yes mark and steps 2 to 4 the no mark.
        foreach (var (step, mark) in button.Child(HudPanels.Skills.SkillContainer).Children.Index())
            mark.Get<Picture>().Texture = Content.Load<Texture>(step < skill.level ? Icons.YesSkill : Icons.NoSkill);
        button.Child(HudPanels.Skills.LevelText).Get<Label>().Text = skill.IsMastered
            ? TranslationManager.Do(TextKeys.Max)
            : $"{skill.getCost()}";
    }

    [Hears(typeof(Skills), nameof(Skills.onExperienceChanged))]
    public static void updateExperience() =>
        box.Widget<Label>(HudPanels.Skills.SkillTitle).Text =
            $"{TranslationManager.Do(TextKeys.Experience)}: {Player.skills.experience}";

    /// <summary>
    /// Refuses a mastered skill first, so the price is only compared where there is a next level.
    /// The marks are not touched here; they follow when onLevelChanged is raised.
    /// </summary>
    public static void usedSkill(int index)
    {
        var skill = Player.skills.skills[index];
        if (skill.IsMastered)
            GameUI.openError(Texts.ERROR_LEVEL, Icons.Error);
        else if (Player.skills.experience < skill.getCost())
            GameUI.openError(Texts.ERROR_COST, Icons.Error);
        else
            Player.skills.sendUpgrade(index);
    }
}
