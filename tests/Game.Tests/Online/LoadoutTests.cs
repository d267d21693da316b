/*
 * Fills a loadout through the menu, then takes the starting kit to see when the money goes.
 */
namespace Quorzel.Tests.Online;

public class LoadoutTests
{
    [Fact]
    public void A_loadout_is_paid_once_and_only_when_a_character_takes_it_and_a_ninth_item_is_refused()
    {
        using var peer = Peer.Start();
        peer.Do(() => MoneySettings.Money = 100_000);
        peer.Click("Title_Panel/Play_Button");
        peer.Click("Singleplayer_Button");
        Assert.Equal("Money left: 18000zl", peer.Ui().Caption("MoneyLeft_Text"));

        peer.Do(() =>
        {
            // Twenty tries exceed the limit of 8, so the later ones are refused.
            for (var tries = 0; tries < 20; tries++)
                LoadoutManager.SelectItem(12);
        });
        Assert.True(peer.Ui().Shows("No more than 8 items allowed."));

        peer.Do(() =>
        {
            var price = LoadoutManager.UsedMoney;
            Assert.InRange(price, 1, 18_000);

            // Calling this twice still costs nothing, since payment waits for the local player's
            // kit.
            LoadoutManager.UseItems();
            LoadoutManager.UseItems();
            Assert.Equal(100_000, MoneySettings.Money);

            // Another player's kit has one item and leaves the loadout unspent. The local player
            // then gets 1 + 8, and only 1 the next time, so the price is taken once.
            Assert.Single(InventorySave.TakeStartingKit(isLocalPlayer: false));
            Assert.Equal(1 + 8, InventorySave.TakeStartingKit(isLocalPlayer: true).Count);
            Assert.Single(InventorySave.TakeStartingKit(isLocalPlayer: true));
            Assert.Equal(100_000 - price, MoneySettings.Money);
        });
    }
}
