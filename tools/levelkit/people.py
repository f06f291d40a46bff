"""Writes the officer (Enemies/Officer) and his rag-doll (Enemies/OfficerBody) from the rifleman's
templates: the same jointed parts, hit zones and animation states, dressed in a long khaki coat with
gold shoulder boards and a peaked cap with a red band instead of the helmet.
Run it after a change to Enemies/Soldier.json or Enemies/SoldierBody.json."""
import os, sys, json, copy
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import ROOT, write, part

def read(path):
    text = open(ROOT + path + ".json").read()
    return json.loads("\n".join(l for l in text.split("\n") if not l.strip().startswith("//")))

DRESS = {"Materials/SoldierJacket": "Materials/OfficerCoat", "Materials/SoldierTrousers": "Materials/OfficerTrousers",
         "Materials/SoldierVest": "Materials/OfficerCoat"}

def walk(node, fn):
    fn(node)
    for child in node.get("children", []):
        walk(child, fn)

def dress(node):
    for c in node.get("components", []):
        c.pop("helmet", None)
        mat = c.get("SharedMaterial")
        if isinstance(mat, dict) and mat.get("asset") in DRESS:
            mat["asset"] = DRESS[mat["asset"]]
    if node.get("name") == "Head":
        # The cap replaces the helmet; it is a look only, so a head shot kills at once.
        node["children"] = [c for c in node["children"] if c["name"] != "Helmet"] + [
            {"name": "Cap", "position": [0, 0.215, 0.0], "layer": 2, "children": [
                part("Crown", "cyl", "OfficerCap", (0, 0.03, 0.01), (0.29, 0.05, 0.3)),
                part("Band", "cyl", "FlagRed", (0, -0.015, 0), (0.245, 0.03, 0.255)),
                part("Peak", "cube", "RifleMetal", (0, -0.03, -0.14), (0.2, 0.015, 0.09), rot=(-12, 0, 0)),
                part("Badge", "cube", "OfficerGold", (0, 0.01, -0.148), (0.05, 0.04, 0.01))]}]
    if node.get("name") == "Head":
        # A moustache under the nose; his men are clean-shaven.
        node["children"] = [c for c in node["children"] if c["name"] != "Moustache"] + [
            part("Moustache", "cube", "FaceHair", (0, 0.088, -0.1), (0.085, 0.022, 0.03))]
    if node.get("name") == "Spine":
        # An officer carries no pack.
        node["children"] = [c for c in node["children"] if c["name"] != "Pack"] + [
            # The coat's skirt below the belt and the shoulder boards.
            part("CoatSkirt", "cube", "OfficerCoat", (0, -0.16, 0), (0.4, 0.3, 0.26)),
            part("BoardL", "cube", "OfficerGold", (-0.17, 0.455, 0), (0.13, 0.035, 0.14)),
            part("BoardR", "cube", "OfficerGold", (0.17, 0.455, 0), (0.13, 0.035, 0.14)),
            part("Collar", "cube", "FlagRed", (0, 0.455, -0.09), (0.16, 0.04, 0.04))]

def officer():
    o = read("Enemies/Soldier")
    o["name"] = "Officer"
    for c in o["components"]:
        if c["$type"] == "DamageManager":
            c["deadbody"] = ["Enemies/OfficerBody"]
            c["GiveScore"] = 15
    walk(o, dress)
    write("Enemies/Officer", """The officer: the rifleman's jointed body, hit zones and states in a long khaki coat with gold
shoulder boards and a peaked cap with a red band, easy to tell from his men through the scope. He
leaves the rag-doll "Enemies/OfficerBody".""", o)

def body():
    o = read("Enemies/SoldierBody")
    o["name"] = "OfficerBody"
    walk(o, dress)
    write("Enemies/OfficerBody", "The officer's rag-doll body: the rifleman's jointed rag-doll in the officer's coat and cap.", o)

def material(name, color, heat, smooth):
    full = ROOT + "Materials/" + name + ".json"
    open(full, "w").write(json.dumps({"color": color, "heat": heat, "smoothness": smooth}, indent=2) + "\n")

material("OfficerCoat", "#76704C", 0.85, 0.2)
material("OfficerTrousers", "#4A4634", 0.8, 0.15)
material("OfficerCap", "#5A5640", 0.4, 0.3)
material("OfficerGold", "#E8BC40", 0.3, 0.6)
officer()
body()
print("people ok")
