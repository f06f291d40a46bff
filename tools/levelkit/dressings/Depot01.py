"""The fuel depot at dusk: scrub and the crew's kit round the covers, the depot's drums, crates,
fuel tanks, fence and power line in the middle, and a ridge of rock and scrub beyond it."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from dressing import Dressing
from layout import pole_line

d = Dressing("Depot01")
# Near: the crew's side of the yard.
d.scatter("NearScrub", ["Scenery/DryBush", "Scenery/Rock", "Scenery/DryBush", "Scenery/Sandstone", "Scenery/Cactus"], 36, (110, 36), 311, center=(0, 0, 10))
d.prop("Props/SandbagLow", "NearBags", (-13, 0, 5), 20)
d.prop("Props/Crate", "NearCrate", (-9, 0, -4), 35)
d.prop("Props/Barrel", "NearDrum", (17, 0, -2), 0)
d.prop("Props/Jeep", "OurJeep", (24, 0, 4), 200)
# Middle: the depot round the men, its drums and crates, two tanks and a fence.
d.scatter("DepotScrub", ["Scenery/DryBush", "Scenery/Rock", "Scenery/DryBush", "Scenery/Cactus"], 40, (150, 70), 312, center=(0, 0, 75),
          keep=[(-16, 58, 8), (4, 56, 4), (-2, 112, 8), (-24, 108, 5), (28, 78, 5), (12, 66, 4)])
d.prop("Props/BarrelGroup", "SpareDrums", (-27, 0, 52), 30)
d.prop("Props/BarrelBlue", "BlueDrumA", (9, 0, 51), 0)
d.prop("Props/BarrelBlue", "BlueDrumB", (10.2, 0, 52.1), 40)
d.prop("Props/Crate", "DepotCrateA", (-30, 0, 82), 10)
d.prop("Props/CrateStack", "DepotCratesB", (30, 0, 90), -20)
d.prop("Props/Works/FuelTank", "TankEast", (36, 0, 100), 0)
d.prop("Props/Works/FuelTank", "TankWest", (-40, 0, 92), 30)
d.prop("Props/Works/Shed", "PumpShed", (40, 0, 40), -100)
d.prop("Props/WireFence", "FenceC", (36, 0, 70), 80)
d.prop("Props/WireFence", "FenceD", (37, 0, 80), 80)
d.prop("Props/AmmoBox", "DepotAmmo", (26, 0, 72), 60)
d.add(pole_line("Wires", [(36, 8), (46, 56), (34, 100)]), [(36, 8), (46, 56), (34, 100)])
# Far: a ridge of rock and scrub behind the office and the tower.
d.scatter("FarRidge", ["Scenery/RockLarge", "Scenery/Sandstone", "Scenery/DryBush", "Scenery/SandstoneLarge", "Scenery/Cactus"], 34, (300, 40), 313, center=(0, 0, 140), scale=(1.1, 2.2))
d.scatter("FarFlanks", ["Scenery/DryBush", "Scenery/Rock", "Scenery/Cactus"], 30, (60, 160), 314, center=(-90, 0, 60))
d.scatter("FarFlanksEast", ["Scenery/DryBush", "Scenery/Rock", "Scenery/Cactus", "Scenery/SandstoneLarge"], 30, (60, 160), 315, center=(90, 0, 60))
d.write()
