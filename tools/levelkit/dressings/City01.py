"""The city avenue at dusk: parked wrecks, barriers and street trees round the corner the player
holds, cars, drums and sandbags down the side street and crates on the rooftop, and a park of trees
past the barricade at the avenue's far end."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from dressing import Dressing

d = Dressing("City01")
TREES = ["Scenery/BroadleafTree", "Scenery/OakTree"]
# Near: the avenue's pavements and the corner.
d.prop("Props/CarWreck", "ParkedWreck", (-5.5, 0, 4), 5)
d.prop("Props/Wall", "RoadBlock", (0, 0, 12), 8)
d.prop("Props/Barrel", "CornerDrumA", (9.5, 0, 12.5))
d.prop("Props/Barrel", "CornerDrumB", (10.6, 0, 13.4), 30)
d.prop("Props/Crate", "CornerCrate", (-10.5, 0, 22), 25)
for i, z in enumerate((-10, 30, 70, 110, 150)):
    d.prop(TREES[i % 2], f"TreeWest{i}", (-11, 0, z), 40 * i, 0.8, clear=5)
for i, z in enumerate((50, 90, 130)):
    d.prop(TREES[(i + 1) % 2], f"TreeEast{i}", (8, 0, z), 30 * i, 0.8, clear=5)
# The side street's near end, which the first cover looks down.
d.prop("Props/CarWreck", "KerbWreck", (22, 0, 15.5), 88)
d.prop("Props/Wall", "KerbBlock", (16, 0, 25.5), 90, [0.7, 0.45, 1])
d.prop("Props/Barrel", "KerbDrum", (29, 0, 14.8))
d.prop("Props/Crate", "KerbCrate", (27, 0, 26.2), 15)
d.prop("Props/Harbour/Bollard", "KerbBollard", (12, 0, 14.5))
for i, x in enumerate((18, 46, 80)):
    d.prop(TREES[(i + 1) % 2], f"TreeSouth{i}", (x, 0, 11), 35 * i, 0.75, clear=5)
d.scatter("AvenueLitter", ["Scenery/Ruins/Rubble", "Scenery/Rock"], 18, (30, 130), 461, center=(-2, 0, 75), scale=(0.5, 0.9))
# Middle: the side street the first rifleman steps into, and the rooftop of the second.
d.prop("Props/CarWreck", "SideWreckA", (48, 0, 14), 92)
d.prop("Props/CarWreck", "SideWreckB", (84, 0, 26.5), 85)
d.prop("Props/SandbagLow", "SideBags", (96, 0, 14), 90)
d.prop("Props/Barrel", "SideDrum", (60, 0, 27))
d.prop("Props/Crate", "SideCrate", (40, 0, 27), 10)
d.prop("Props/Harbour/Bollard", "BollardA", (30, 0, 26))
d.prop("Props/Harbour/Bollard", "BollardB", (34, 0, 26))
for i, x in enumerate((45, 76, 104)):
    d.prop(TREES[i % 2], f"TreeSide{i}", (x, 0, 29.5), 25 * i, 0.75, clear=5)
d.prop("Props/Crate", "RoofCrateA", (-28.5, 19.4, 73), 10)
d.prop("Props/Crate", "RoofCrateB", (-15, 19.4, 79), 50)
# Far: a park behind the barricade where the avenue ends.
d.scatter("Park", TREES + ["Scenery/Bush", "Scenery/BroadleafTree"], 18, (50, 40), 462, center=(-2, 0, 180))
d.write()
