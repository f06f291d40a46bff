/*
 * Checks the chest room from both ends: how a finished level grants a visit and opens the door on
 * the map, and what the room pays once entered. The first test runs a level written for the case
 * through the level flow; the others use the nested Room, which registers the chest scene and an
 * empty scene to return to. Pending visits link the two halves: a won bonus level adds one, and
 * opening chests uses it up. Coins are read from PlayerData before and after, so the payments are
 * checked against the balance the shop spends.
 */
using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game.Chests;
using Longshot.Game.Economy;
using Longshot.Game.Persistence;
using Longshot.Game.Tests.Economy;
using Longshot.Game.Tests.GameFlow;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens.MapCorner;

namespace Longshot.Game.Tests.Chests;

public sealed class ChestRoomTests
{
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void OnlyAWonBonusLevelOpensTheChestRoomsDoorOnTheMap(bool bonus, bool won, int visits)
    {
        // The chest scene and the visit counter are added after the flow's own scene is set up,
        // because the door needs a scene to load and the win needs somewhere to record the visit.
        using var flow = new FlowWorld(afterScene: w =>
        {
            w.Scenes.Register(ReplayButton.SceneName, s => ChestScene.Build(w, s));
            w.Spawn("ChestVisits").AddComponent<ChestVisits>();
        });
        string kind = bonus ? "\"$type\": \"BonusLevel\", \"isBonus\": true" : "\"$type\": \"Level\"";
        // With two dollar signs only doubled braces insert a value, so the single braces stay as
        // JSON. The asset must be written before LoadLevel reads it.
        flow.WriteAsset("LevelPrefabs/B", $$"""{ "name": "B", "components": [ { {{kind}}, "levelVision": "Default" } ] }""");
        PlayerData.LastPlayedLevel = 1;
        flow.Levels.LoadLevel();

        flow.Level.LevelCompleteState(won);
        Assert.Equal(visits, ChestVisits.Pending(flow.World));

        // Clears what the finished level put up, so the door is judged on a freshly shown map.
        UIManager.Instance!.DismissAll();
        UIManager.Instance.ShowMap(null);
        var door = UIManager.Instance._mapView!.SceneObject.GetComponent<ChestDoor>()!.Door!;
        Assert.Equal(visits > 0, door.SceneObject.ActiveInHierarchy);
        if (visits == 0)
            return;
        door.Press();
        flow.Test.StepFrames(2);
        Assert.Equal(ReplayButton.SceneName, flow.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void EachVisitPaysTheOpenedChestsIntoTheShopsBalanceOnceAndTheFourthOpensTheBox()
    {
        using var room = new Room();
        // Four visits pay at least 4 x 75: enough, with these, for the shop's 500-coin rifle.
        PlayerData.Coin = 250;
        for (int visit = 1; visit <= 4; visit++)
        {
            ChestVisits.Grant(room.World);
            var chests = room.Enter();
            // The amounts come from the labels before any chest is pressed, so the payment is
            // compared with what the room had set out beforehand.
            var amounts = chests.coinQuantities.Select(l => int.Parse(l.Text, CultureInfo.InvariantCulture)).ToArray();
            Assert.All(amounts, a => Assert.True(a is >= 25 and <= 100 && a % 5 == 0, $"{a} coins"));
            // Read anew on each visit, so the difference covers this visit's chests alone.
            int before = PlayerData.Coin;

            // The fourth chest stays shut once three keys are spent, and a second press pays nothing.
            foreach (int c in new[] { 5, 0, 0, 3, 4 })
                chests.chestButList[c].Press();

            // Five presses pay three times: the repeat on chest 0 and the press on chest 4 add
            // nothing. Amounts of 50, 25 and 100 would raise the balance by 175.
            Assert.Equal(before + amounts[5] + amounts[0] + amounts[3], PlayerData.Coin);
            Assert.Equal(0, ChestVisits.Pending(room.World));
            Assert.All(chests.chestButList, b => Assert.False(b.Interactable));
            // The bar eases towards its next quarter; the box opens as it fills.
            room.Test.StepSeconds(ChestUI.StarSeconds + 3f);
            Assert.True(chests.contBtn!.ActiveSelf);
            // Checked on every visit, so a box that opens early, on the third for instance, fails
            // as surely as one that stays shut on the fourth.
            Assert.Equal(visit == 4, BoxBar.bar!.OpenBox!.ActiveSelf);
        }

        // The balance the chests paid is the one the shop spends.
        var shop = ShopFixture.Install(room.World.Log);
        int paid = PlayerData.Coin;
        Assert.True(shop.BuyItem("g").success);
        Assert.Equal(paid - 500, PlayerData.Coin);
    }

    [Fact]
    public void WithoutAVisitTheRoomPaysNothingAndOffersTheWayBack()
    {
        using var room = new Room();
        // No visit is granted before entering, so presses on all the chests must leave this
        // balance as it is.
        int coins = PlayerData.Coin;
        var chests = room.Enter();

        foreach (var chest in chests.chestButList)
            chest.Press();

        Assert.Equal(coins, PlayerData.Coin);
        Assert.True(chests.noKeysNotice!.ActiveSelf);
        Assert.True(chests.contBtn!.ActiveSelf);
        chests.contBtn.GetComponent<Button>()!.Press();
        room.Test.StepFrames(2);
        Assert.Equal("Game", room.World.Scenes.ActiveScene.Name);
    }

    /// <summary>A world with the chest room and an empty game scene to go back to.</summary>
    private sealed class Room : IDisposable
    {
        private readonly GameTestWorld _game = new();

        public Room()
        {
            // Registered by name with the builder, so each load builds the room afresh for the
            // next visit.
            World.Scenes.Register(ReplayButton.SceneName, s => ChestScene.Build(World, s));
            World.Scenes.Register("Game", _ => { });
        }

        public TestWorld Test => _game.Test;

        public World World => _game.World;

        public ChestUI Enter()
        {
            World.Scenes.LoadScene(ReplayButton.SceneName);
            // Lets the scene load and its objects start before the static chestUI is read.
            Test.StepFrames(2);
            return ChestUI.chestUI!;
        }

        public void Dispose() => _game.Dispose();
    }
}
