namespace Quorzel;

/// <summary>The screen of one who has given up: the player robs it of its weapon or money, sends it away or lets it be.</summary>
internal static class DialogueRobbery
{
    /// <summary>How often a robbed one turns out to have nothing on it.</summary>
    private const float PennilessChance = 0.15f;

    /// <summary>Each reply but an empty pocket ends the talk.</summary>
    public static void Open(Human robbed)
    {
        DialogueUI.ClearChoices();
        if (robbed.character.item != ItemIds.None)
            DialogueUI.AddDialogueButton(new Choice(DialogueUI.DropWeapon), Then(robbed.RobWeapon));
        DialogueUI.AddDialogueButton(new Choice(DialogueUI.GoAway), Then(robbed.SendAway));
        DialogueUI.AddDialogueButton(new Choice(DialogueUI.GiveMoney), () => AskMoney(robbed));
        DialogueUI.AddDialogueButton(new Choice(DialogueUI.StayHere), () => DialogueUI.Close(false));

        static Action Then(Action rob) =>
            () =>
            {
                rob();
                DialogueUI.Close(false);
            };
    }

    /// <summary>The master, which drops the money, marks it as robbed for every peer.</summary>
    private static void AskMoney(Human robbed)
    {
        if (Rng.Value <= PennilessChance || robbed.noMoney)
        {
            robbed.noMoney = true;
            DialogueUI.WriteDialogue(DialogueUI.dialogue.id, DialogueUI.NoMoney);
            return;
        }
        robbed.RobMoney();
        DialogueUI.Close(false);
    }
}
