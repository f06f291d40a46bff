"""The two islands: a beached boat, stores and rocks on the home beach round the covers, rocks, drums
and a second boat on the far beach round the men, palms up the far island's back, and sea stacks
standing out of the strait on either hand."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from dressing import Dressing

d = Dressing("Island01")
# Near: the home beach.
d.prop("Props/Island/Boat", "BeachedBoat", (12, 1.0, 6), 40)
d.prop("Props/Crate", "BeachCrate", (-6, 1.0, -7), 25)
d.prop("Props/Barrel", "BeachDrum", (8, 1.0, -6))
d.prop("Props/AmmoBox", "BeachAmmo", (-4.5, 1.0, -4.5), 70)
d.prop("Scenery/RockLarge", "BeachRock", (-20, 1.0, 14), 30, 0.8)
d.scatter("Shore", ["Scenery/Rock", "Scenery/Rock", "Scenery/RockLarge", "Scenery/Bush"], 26, (120, 24), 571, center=(0, 0, 28), scale=(0.6, 1.2))
d.scatter("HomeBush", ["Scenery/Bush", "Scenery/Bush", "Scenery/Rock"], 24, (100, 40), 572, center=(0, 0, -6), keep=[(18, -10, 7)])
# Middle: the far beach round the hut and the men on the sand.
d.prop("Props/Island/Boat", "FarBoat", (26, 1.0, 87), -30)
d.prop("Props/Barrel", "FarDrumA", (8, 1.0, 96))
d.prop("Props/Barrel", "FarDrumB", (9, 1.0, 96.8), 20)
d.prop("Props/Crate", "FarCrate", (20, 1.0, 100.5), 40)
d.scatter("FarShore", ["Scenery/Rock", "Scenery/RockLarge", "Scenery/Bush", "Scenery/Rock"], 30, (120, 26), 573, center=(6, 0, 76), scale=(0.6, 1.2), ground="FarIsland")
# Far: palms up the far island's back, and sea stacks out in the strait.
d.scatter("FarRidgePalms", ["Scenery/PalmTree", "Scenery/PalmTree", "Scenery/Bush", "Scenery/RockLarge"], 24, (110, 26), 574, center=(6, 0, 134), ground="FarIsland")
for i, (x, z, s) in enumerate(((-75, 128, 3), (88, 146, 3.5), (-120, 40, 2.5), (125, 60, 2.8), (-40, 190, 4), (60, 210, 4.5))):
    d.prop("Scenery/RockLarge", f"SeaStack{i}", (x, -0.6, z), 37 * i, s, ground=False)
d.write()
