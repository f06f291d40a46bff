import os, sys; sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import *
import math, random

def rock(name, mat, seed, size, comment):
    rng = random.Random(seed)
    parts = []
    for i in range(3):
        s = [size * rng.uniform(0.6, 1.0), size * rng.uniform(0.4, 0.7), size * rng.uniform(0.6, 1.0)]
        if i > 0:
            s = [v * 0.65 for v in s]
        pos = (rng.uniform(-0.3, 0.3) * size * (i > 0), s[1] * 0.35, rng.uniform(-0.3, 0.3) * size * (i > 0))
        parts.append(part(f"Block{i}", "cube", mat, pos, s, (rng.uniform(-25, 25), rng.uniform(0, 90), rng.uniform(-25, 25)),
                          extra=[tex("Noise", 0.3, 3, 17)] if i == 0 else None))
    write("Scenery/" + name, comment, {"name": name,
        "components": [box((size * 0.9, size * 0.55, size * 0.9), (0, size * 0.27, 0))], "children": parts})

rock("Rock", "Rock", 3, 1.2, "A grey boulder of a few broken faces, about a metre across; it stops bullets.")
rock("RockLarge", "Rock", 8, 3.2, "A large grey boulder, three metres across; it stops bullets.")
rock("Sandstone", "RockSandstone", 5, 1.6, "A weathered sandstone block of the desert.")
rock("SandstoneLarge", "RockSandstone", 21, 4.5, "A big sandstone outcrop of the desert, four to five metres across.")

def pine(name, height, comment):
    trunk_h = height * 0.35
    parts = [part("Trunk", "cyl", "Bark", (0, trunk_h / 2, 0), (0.3, trunk_h / 2, 0.3), extra=[tex("Streaks", 0.35, 4, 18)])]
    tiers = 4
    for i in range(tiers):
        w = (1 - i / tiers) * height * 0.42 + 0.4
        h = height * 0.34
        y = trunk_h * 0.7 + i * height * 0.17 + h / 2
        parts.append(part(f"Tier{i}", "cone", "PineNeedles", (0, y, 0), (w, h, w), (0, i * 23, 0)))
    write("Scenery/" + name, comment, {"name": name,
        "components": [box((0.4, trunk_h + height * 0.3, 0.4), (0, (trunk_h + height * 0.3) / 2, 0))], "children": parts})
pine("PineTree", 9.0, "A pine of about nine metres: a bark trunk under four tiers of needles; the trunk stops bullets.")
pine("PineTall", 14.0, "A tall pine of about fourteen metres, for the back of a forest.")

def broadleaf(name, seed, height, comment):
    rng = random.Random(seed)
    trunk_h = height * 0.45
    parts = [part("Trunk", "cyl", "Bark", (0, trunk_h / 2, 0), (0.4, trunk_h / 2, 0.4), extra=[tex("Streaks", 0.35, 4, 18)]),
             part("Branch", "cyl", "Bark", (0.45, trunk_h * 0.95, 0), (0.18, height * 0.12, 0.18), (0, 0, -40))]
    for i in range(4):
        s = height * rng.uniform(0.32, 0.45)
        a = i * 1.57 + rng.uniform(0, 0.6)
        off = 0 if i == 0 else height * 0.2
        parts.append(part(f"Crown{i}", "sphere", "Leaves",
            (off * math.cos(a), trunk_h + height * (0.25 if i == 0 else 0.12) + rng.uniform(0, 0.1) * height, off * math.sin(a)),
            (s * 1.1, s * 0.85, s * 1.1), (0, rng.uniform(0, 90), 0)))
    write("Scenery/" + name, comment, {"name": name,
        "components": [box((0.5, trunk_h, 0.5), (0, trunk_h / 2, 0)), {"$type": "SphereCollider", "Center": [0, trunk_h + height * 0.22, 0], "Radius": height * 0.28}],
        "children": parts})
broadleaf("BroadleafTree", 4, 7.0, "A leafy tree of about seven metres with a round crown; trunk and crown stop bullets.")
broadleaf("OakTree", 9, 10.0, "A broad oak of about ten metres, for the edges of clearings.")

def bush(name, mat, seed, size, comment):
    rng = random.Random(seed)
    parts = []
    for i in range(3):
        s = size * rng.uniform(0.6, 1.0)
        parts.append(part(f"Clump{i}", "sphere", mat, (rng.uniform(-0.35, 0.35) * size, s * 0.3, rng.uniform(-0.35, 0.35) * size),
                          (s, s * 0.7, s), (0, rng.uniform(0, 90), 0)))
    write("Scenery/" + name, comment, {"name": name, "children": parts})
bush("Bush", "Bush", 2, 1.3, "A low green bush; bullets pass through it.")
def tuft(name, mat, seed, size, comment):
    rng = random.Random(seed)
    parts = []
    for i in range(7):
        a = i * 0.9 + rng.uniform(0, 0.5)
        lean = rng.uniform(10, 35)
        h = size * rng.uniform(0.6, 1.0)
        parts.append(part(f"Blade{i}", "cone", mat, (0.12 * size * math.cos(a), h * 0.45, 0.12 * size * math.sin(a)),
                          (size * 0.22, h, size * 0.22), (lean * math.sin(a), 0, -lean * math.cos(a))))
    write("Scenery/" + name, comment, {"name": name, "children": parts})
tuft("DryBush", "DryBush", 6, 0.8, "A dry desert shrub of spiky stems; bullets pass through it.")

write("Scenery/Cactus", "A desert cactus of about three metres with two arms; the stem stops bullets.", {
  "name": "Cactus", "components": [box((0.45, 3, 0.45), (0, 1.5, 0))], "children": [
    part("Stem", "capsule", "Cactus", (0, 1.5, 0), (0.45, 1.5, 0.45), extra=[tex("Streaks", 0.3, 5, 19)]),
    part("ArmLeft", "capsule", "Cactus", (-0.45, 1.6, 0), (0.26, 0.45, 0.26)),
    part("ArmLeftUp", "capsule", "Cactus", (-0.55, 2.05, 0), (0.26, 0.4, 0.26)),
    part("ArmRight", "capsule", "Cactus", (0.4, 1.2, 0), (0.24, 0.35, 0.24), (0, 0, 70)),
    part("ArmRightUp", "capsule", "Cactus", (0.58, 1.55, 0), (0.24, 0.35, 0.24)),
  ]})

write("Scenery/Stump", "A felled tree's stump with a log beside it.", {
  "name": "Stump", "children": [
    part("Stump", "cyl", "Bark", (0, 0.25, 0), (0.55, 0.25, 0.55)),
    part("Log", "cyl", "Log", (0.9, 0.22, 0.3), (0.4, 1.2, 0.4), (90, 30, 0), collide=True),
  ]})

def ground(name, comment, low, high, feats, seed, height, contrast):
    write("Scenery/" + name, comment + "\nLevels nest it and set its size, flat zones and rim.", {
      "name": name, "components": [
        {"$type": "MeshRenderer", "SharedMaterial": {"asset": "Materials/TerrainGround"}},
        {"$type": "TerrainPatch", "Size": [240, 240], "Cells": 60, "CollisionCells": 12, "Height": height, "Features": feats,
         "Seed": seed, "LowColor": low, "HighColor": high, "ColorJitter": 0.05, "TextureTile": 6},
        tex("Noise", contrast, 8, 20)]})
ground("GroundDesert", "Desert ground: pale sand in rolling dunes.", "#BF9C6C", "#D9BD8A", 4, 7, 3.5, 0.18)
ground("GroundForest", "Forest floor: dark grass and soil over low hills.", "#3F5A2C", "#6B7F3E", 5, 12, 4.0, 0.25)
ground("GroundDirt", "Trampled dirt and dry grass around a camp or an outpost.", "#8A7452", "#A99467", 5, 4, 2.5, 0.22)
print("scenery ok")

palm = []
x = 0.0
for i in range(5):
    x += 0.12 * i
    palm.append(part(f"Trunk{i}", "cyl", "Bark", (x, 0.7 + i * 1.3, 0), (0.34 - i * 0.03, 0.68, 0.34 - i * 0.03), (0, 0, -4 * i)))
top = (x + 0.5, 6.9, 0)
for j in range(7):
    a = j * 360 / 7
    palm.append(empty(f"Frond{j}", top, (0, a, 0), children=[
        part("Leaf", "cube", "PalmLeaf", (1.3, -0.35, 0), (2.8, 0.06, 0.6), (0, 0, -22))]))
palm.append(part("Nuts", "sphere", "Bark", (top[0], top[1] - 0.25, 0), (0.5, 0.4, 0.5)))
write("Scenery/PalmTree", "A date palm of about seven metres with a leaning trunk and seven fronds; the trunk stops bullets.", {
  "name": "PalmTree", "components": [box((0.4, 6.5, 0.4), (0.3, 3.25, 0))], "children": palm})
print("palm ok")
