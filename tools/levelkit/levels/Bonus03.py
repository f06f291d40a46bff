"""A bonus round on a frozen lake: ice-fishing huts, chests on the ice, a lone fuel drum."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

W = [(0, 0, 0), (14, 0, 8)]
P = [((-6, 0, 74), [{}]),
     ((20, 0, 98), [{"template": "Enemies/DoubleShotPair", "name": "IcePair", "turn": 180}])]
level("Bonus03", """A bonus round on a frozen lake under a pale winter sun: ice-fishing huts, sledges of crates and chests
left on the ice. A rifleman guards the first chest; two more stand lined up by the far huts for one
round, beside a lone fuel drum that takes everyone with it; 145 to 180 m as the game shows it.""",
  [bonus(),
   atmos(AmbientColor="#98A4B6", FogColor="#DDE6EE", FogDensity=0.003, SkyTopColor="#6E90C0", SkyHorizonColor="#E4EBF2",
         SkyBottomColor="#C8D4DE", Clouds=0.6, SkySeed=171, SunAngles=[-14, 200, 0], SunColor="#FFF0DC", SunIntensity=1.0)],
  ground("Scenery/Snow/GroundSnow", [420, 420], [[0, 70, 90]], 40, {"FlatBlend": 40, "Height": 3, "Seed": 172, "EdgeStart": 0.5}),
  W, P, ["Covers/Logs"], "Covers/Boulder",
  [
    part("LakeIce", "cyl", "Ice", (4, 0.03, 82), (110, 0.03, 70)),
    nest("Props/Snow/Cabin", "HutA", (-14, 0, 82), (0, 170, 0), 0.6),
    nest("Props/Snow/Cabin", "HutB", (28, 0, 104), (0, 200, 0), 0.6),
    nest("Props/Snow/Cabin", "HutC", (44, 0, 90), (0, 150, 0), 0.6),
    nest("Props/Chest", "ChestIce", (-1, 0, 76), (0, 170, 0)),
    nest("Props/Chest", "ChestHut", (26, 0, 99), (0, 200, 0)),
    nest("Props/Chest", "ChestSledge", (8, 0, 88), (0, 185, 0)),
    nest("Props/ExplosiveBarrel", "Drum", (15.5, 0, 100)),
    nest("Props/CrateStack", "Sledge", (10, 0, 92), (0, 80, 0), 0.7),
    nest("Props/Jeep", "IceJeep", (-24, 0, 96), (0, 60, 0)),
    nest("Scenery/Campfire", "IceFire", (-8, 0, 88)),
    scatter("ShorePines", ["Scenery/Snow/SnowPine", "Scenery/Snow/SnowPine", "Scenery/Snow/SnowRock"], 160, [380, 380], 173, inner=70,
            corridors=lines(W, P, (0, 0, 80)), center=(0, 0, 80), scale=(0.9, 1.5)),
    scatter("NearPines", ["Scenery/Snow/SnowPine", "Scenery/Snow/SnowRock"], 30, [100, 40], 174,
            keep=keep_covers(W, 7, (0, 0, -14)), corridors=lines(W, P, (0, 0, -14)), center=(0, 0, -14)),
    # Near: the shore the covers stand on, rocks and low pines down to the ice, a sauna hut and a sledge.
    nest("Props/Snow/Cabin", "Sauna", (-24, 0, 10), (0, 150, 0), 0.55), nest("Props/CrateStack", "ShoreSledge", (26, 0, 12), (0, 60, 0), 0.6),
    nest("Props/Barrel", "ShoreDrum", (-9, 0, -4)), nest("Props/Crate", "ShoreCrate", (8, 0, -5), (0, 30, 0)),
    scatter("Shore", ["Scenery/Snow/SnowRock", "Scenery/Snow/SnowRock", "Scenery/Snow/SnowPine", "Scenery/Stump"], 34, [120, 36], 175,
            keep=keep_covers(W, 8, (0, 0, 22)) + [(-24, -12, 6), (26, -10, 4)], corridors=lines(W, P, (0, 0, 22)), center=(0, 0, 22), scale=(0.5, 1.0)),
    # Middle: the fishers' holes in the ice, their stools and flags, and another hut.
    empty("IceHoles", children=[part(f"Hole{i}", "cyl", "Water", (x, 0.07, z), (1.3, 0.01, 1.3), tint="#22323E")
                                for i, (x, z) in enumerate(((-20, 70), (4, 64), (30, 80), (-30, 100), (38, 110), (-4, 104), (18, 70)))]),
    nest("Props/Crate", "StoolA", (-18.5, 0, 71), scale=0.4), nest("Props/Crate", "StoolB", (31.5, 0, 81), (0, 30, 0), 0.4),
    nest("Props/FlagPole", "IceFlagA", (-36, 0, 66)), nest("Props/FlagPole", "IceFlagB", (50, 0, 74)),
    nest("Props/Snow/Cabin", "HutD", (-40, 0, 112), (0, 190, 0), 0.55),
    # Far: two lodges on the far shore among the pines.
    nest("Props/Snow/Cabin", "LodgeE", (50, 0, 140), (0, 200, 0)), nest("Props/Snow/Cabin", "LodgeW", (-60, 0, 130), (0, 160, 0)),
  ])
print("Bonus03 ok")
