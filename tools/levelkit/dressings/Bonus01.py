"""The red-rock canyon's bonus round: scrub and boulders round the two covers, the treasure guards'
camp clutter in the middle, and the canyon's walls and buttes closing the far end."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from dressing import Dressing

d = Dressing("Bonus01")
# Near: the lip the covers stand on, with scrub and loose stones to either side and in front.
d.scatter("NearScrub", ["Scenery/DryBush", "Scenery/Sandstone", "Scenery/Rock", "Scenery/DryBush", "Scenery/Cactus"], 40, (110, 36), 801, center=(0, 0, 12))
d.prop("Scenery/SandstoneLarge", "NearBoulderL", (-20, 0, 6), 40, 1.1)
d.prop("Scenery/SandstoneLarge", "NearBoulderR", (26, 0, 14), 75, 0.9)
d.prop("Props/CarWreck", "OldWreck", (-13, 0, 18), 35)
d.prop("Props/AmmoBox", "OurAmmo", (-5, 0, -3), 15)
# Middle: the guards' camp round the chests and the drum.
d.scatter("CampScrub", ["Scenery/DryBush", "Scenery/Rock", "Scenery/Sandstone", "Scenery/Cactus"], 36, (150, 50), 802, center=(0, 0, 80), keep=[(-8, 66, 5), (14, 84, 5)])
d.prop("Props/CrateStack", "CampCrates", (-20, 0, 72), 20)
d.prop("Props/Crate", "LooseCrate", (-14, 0, 77), 55)
d.prop("Props/AmmoBox", "CampAmmo", (-2, 0, 78), 80)
d.prop("Props/SandbagLow", "CampBags", (22, 0, 80), -10)
d.prop("Props/CamoNet", "CampNet", (26, 0, 96), 10)
d.prop("Props/Barrel", "WaterDrum", (-26, 0, 60), 0)
d.prop("Props/FlagPole", "CampFlag", (10, 0, 102))
# Far: the canyon's walls on both sides and buttes across its end.
d.scatter("FarButtes", ["Scenery/SandstoneLarge", "Scenery/Sandstone", "Scenery/RockLarge", "Scenery/SandstoneLarge"], 34, (300, 44), 803, center=(0, 0, 128), scale=(1.3, 2.6))
d.scatter("WallLeft", ["Scenery/SandstoneLarge", "Scenery/Sandstone", "Scenery/DryBush"], 18, (44, 200), 804, center=(-90, 0, 60), scale=(1.4, 2.8))
d.scatter("WallRight", ["Scenery/SandstoneLarge", "Scenery/Sandstone", "Scenery/DryBush"], 18, (44, 200), 805, center=(90, 0, 60), scale=(1.4, 2.8))
d.write()
