"""The snowbound camp: firewood, a sledge, stores and snowy rocks round the covers, woodpiles and
drums by the cabins, and stumps along the ridge's foot."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from dressing import Dressing
from layout import woodpile

d = Dressing("Snow01")
# Near: the patrol's lying-up place.
d.add(woodpile("Firewood", (-14, 0, 4), 70), [(-14, 4)])
d.prop("Props/CrateStack", "Sledge", (-22, 0, 16), 40, 0.6)
d.prop("Props/Crate", "StoreCrate", (7, 0, -5), 20)
d.prop("Props/Barrel", "FuelDrum", (26, 0, 6))
d.prop("Props/Snow/Cabin", "Hut", (34, 0, -6), 250, 0.55)
d.scatter("NearSnow", ["Scenery/Snow/SnowRock", "Scenery/Stump", "Scenery/Snow/SnowRock", "Scenery/Bush"], 36, (110, 40), 351,
          center=(0, 0, 14), scale=(0.5, 1.0), keep=[(-14, 4, 3), (-22, 16, 4), (34, -6, 6)])
# Middle: by the cabins and the truck.
d.add(woodpile("CabinWood", (-26, 0, 100), 10), [(-26, 100)])
d.add(woodpile("BarnWood", (-40, 0, 86), 100), [(-40, 86)])
d.prop("Props/BarrelGroup", "TruckDrums", (7, 0, 98), 30)
d.prop("Props/Crate", "CabinCrate", (-30, 0, 94), 15)
d.scatter("CampSnow", ["Scenery/Snow/SnowRock", "Scenery/Stump", "Scenery/Bush"], 30, (130, 50), 352, center=(0, 0, 95),
          scale=(0.5, 1.0), keep=[(-16, 99, 8), (-48, 78, 8), (0, 103, 7), (-6, 96, 4), (12, 120, 6), (-14, 125, 5), (-24, 92, 3),
                                   (-28, 84, 5), (7, 98, 4), (-26, 100, 3), (-40, 86, 3), (-30, 94, 3)])
d.write()
