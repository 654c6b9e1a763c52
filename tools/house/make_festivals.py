#!/usr/bin/env python3
"""Writes the house's festivals and radio: their pictures (assets/House/Festivals/Pictures, assets/House/Radio/Pictures),
the festival outfits, the firework and music-note effects, the sound descriptions, the radio's animations, the two
scene parts the house scene builder adds (assets/House/Festivals/HouseFestivals.json, assets/House/Radio/HouseRadio.json)
and the gift boxes' rewards in assets/reward_database.json. The sounds themselves come from tools/house/make_radio_sounds.sh.
Run from the repository root: python3 tools/house/make_festivals.py
"""
import json, math, os, sys
sys.path.insert(0, os.path.dirname(__file__))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "content"))
from alpha_png import write_alpha_png
import house_art as art
import festival_art as fa
from make_house import node, comp, asset, icon_of, size_of, GROUND, FLOOR_HEIGHT

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
FEST = "House/Festivals/"
RADIO = "House/Radio/"
NONE, CHRISTMAS, CNY = 0, 1, 2
art.LOOKS["festive"] = ("#FF5964", "#D63A4A", "#FF9FA8", "#FFD23F")  # cherry, cherry-deep, cherry-light, sun

def write(rel, text):
    full = os.path.join(ROOT, "assets", rel)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write(text)

def write_json(rel, data):
    write(rel, json.dumps(data, indent=1) + "\n")

PICTURES = {
    FEST + "Pictures/ChristmasTree": fa.christmas_tree(),
    FEST + "Pictures/Garland": fa.garland(),
    FEST + "Pictures/Lantern": fa.lantern(),
    FEST + "Pictures/Bunting": fa.bunting(),
    FEST + "Pictures/FestiveLights": fa.festive_lights(),
    FEST + "Pictures/Snow1": fa.snow(1), FEST + "Pictures/Snow2": fa.snow(2), FEST + "Pictures/Snow3": fa.snow(3),
    FEST + "Pictures/GiftBoxBravik": fa.gift_box(fa.RED, fa.RED_DEEP, fa.RED_LIGHT, fa.GOLD, fa.GOLD_DEEP),
    FEST + "Pictures/GiftBoxMobo": fa.gift_box(fa.BLUE, fa.BLUE_DEEP, fa.BLUE_LIGHT, fa.PINK, "#E04A70"),
    FEST + "Pictures/GiftBoxHouse": fa.gift_box(fa.GREEN, fa.GREEN_DEEP, fa.GREEN_LIGHT, fa.RED, fa.RED_DEEP),
    FEST + "Outfits/Hat_FestiveBravik": fa.hat_santa(), FEST + "Outfits/Clothes_FestiveBravik": fa.clothes_jumper(),
    FEST + "Outfits/Hat_FestiveMobo": fa.hat_cap(), FEST + "Outfits/Clothes_FestiveMobo": fa.clothes_jacket(),
    FEST + "Furniture/KitchenTableFestive": art.table("festive", "cloth"),
    FEST + "Furniture/KitchenChairFestive": art.chair("festive", "cushion"),
    RADIO + "Pictures/Radio": art.radio(),
}

# ----- gift rewards: (actor, kind, id, picture); furniture pieces go to kitchen slots (table 4, chairs 3) -----
GIFTS = [(0, "Clothes", 10303, FEST + "Outfits/Clothes_FestiveBravik"), (0, "Hat", 10304, FEST + "Outfits/Hat_FestiveBravik"),
         (1, "Clothes", 20305, FEST + "Outfits/Clothes_FestiveMobo"), (1, "Hat", 20306, FEST + "Outfits/Hat_FestiveMobo"),
         (0, "Furniture", 10307, FEST + "Furniture/KitchenTableFestive", 4, 1),
         (0, "Furniture", 10308, FEST + "Furniture/KitchenChairFestive", 3, 2)]

def rewards():
    path = os.path.join(ROOT, "assets", "reward_database.json")
    db = json.load(open(path))
    ids = {g[2] for g in GIFTS}
    for actor in db["Database"]:
        for key in ("HatsEntries", "ClothesEntries", "FurnitureEntries"):
            actor[key] = [e for e in actor[key] if e["ID"] not in ids]
    for sorting, gift in enumerate(GIFTS, start=300):
        actor, kind, rid, picture = gift[:4]
        entries = db["Database"][actor]
        if kind == "Hat":
            entries["HatsEntries"].append({"ID": rid, "HatAsset": asset(picture), "HatIcon": asset(picture), "UnlockedByDefault": False, "CollectionCategory": 1, "SortingId": sorting})
        elif kind == "Clothes":
            entries["ClothesEntries"].append({"ID": rid, "ClothesSvgAsset": asset(picture), "ClothesIcon": asset(picture), "UnlockedByDefault": False, "CollectionCategory": 1, "SortingId": sorting})
        else:
            slot, renderers = gift[4], gift[5]
            entries["FurnitureEntries"].append({"ID": rid, "Icon": asset(picture + "Icon"), "FurnitureAssets": [asset(picture)] * renderers,
                                                "FurnitureType": slot, "UnlockedByDefault": False, "CollectionCategory": 1, "SortingId": sorting})
    # By id, so the scripts that add rewards give the same file in any order.
    for actor in db["Database"]:
        for key in ("HatsEntries", "ClothesEntries", "FurnitureEntries"):
            actor[key].sort(key=lambda e: e["ID"])
    with open(path, "w") as f:
        json.dump(db, f, indent=1)
        f.write("\n")

# ----- particle pictures: white, tinted per effect -----
def png(rel, size, alpha):
    write_alpha_png(os.path.join(ROOT, "assets", rel + ".png"), size, alpha)

def spark(x, y):
    # a bright round core with a soft glow and four short rays
    r = math.hypot(x, y)
    rays = max(0.0, 1 - (abs(x) ** 0.6 + abs(y) ** 0.6) / 0.9)
    return max(0.0, min(1.0, max((0.45 - r) * 6, rays * 2.5, (1 - r) * 0.35)))

def note(x, y):
    # a quaver: a tilted round head, a stem and a flag
    hx, hy = (x + 0.22) * math.cos(0.45) + (y - 0.5) * math.sin(0.45), -(x + 0.22) * math.sin(0.45) + (y - 0.5) * math.cos(0.45)
    head = 1 - ((hx / 0.34) ** 2 + (hy / 0.24) ** 2)
    stem = 1.0 if 0.0 <= x <= 0.13 and -0.82 <= y <= 0.48 else 0.0
    flag = 1.0 if 0.05 <= x <= 0.62 and -0.82 <= y <= -0.2 and y < -0.82 + 0.9 * (0.62 - x) ** 0.5 * (1.1 - x) and y > -0.82 + (x - 0.05) * 0.9 - 0.05 else 0.0
    return max(0.0, min(1.0, max(head * 8, stem, flag)))

# ----- effects -----
def burst(name, colour, picture, count, speed, size, lifetime, gravity):
    return {"components": [comp("EffectData", _fx={"Particles": [name + "/Particles:ParticleSystem"]})],
            "children": [node("Particles", (0, 0, 0), [comp("ParticleSystem",
                Duration=1.0, Looping=False, PlayOnAwake=False,
                StartLifetime={"Mode": 1, "ConstantMin": lifetime * 0.8, "ConstantMax": lifetime},
                StartSpeed={"Mode": 1, "ConstantMin": speed * 0.7, "ConstantMax": speed},
                StartSize={"Mode": 1, "ConstantMin": size * 0.7, "ConstantMax": size},
                StartColor={"Mode": 2, "ColorMin": colour, "ColorMax": [min(1, c + 0.25) for c in colour[:3]] + [1]},
                SizeOverLifetime={"_keys": [{"Time": 0, "Value": 0.4}, {"Time": 0.2, "Value": 1.0}, {"Time": 1, "Value": 0.5}]},
                ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
                GravityModifier=gravity,
                RateOverTime={"Mode": 0, "ConstantMin": 0, "ConstantMax": 0},
                Bursts=[{"Time": 0, "Count": count}], Shape=1, ShapeRadius=0.1, MaxParticles=count * 2,
                Texture=asset(picture), _sortingLayerName="Default", _sortingOrder=-25)])]}

FIREWORKS = [("FireworkRed", [1.0, 0.35, 0.4, 1]), ("FireworkGold", [1.0, 0.82, 0.25, 1]), ("FireworkBlue", [0.3, 0.6, 1.0, 1]),
             ("FireworkPink", [1.0, 0.45, 0.75, 1])]

def notes():
    t = burst("MusicNotes", [0.61, 0.36, 0.9, 1], RADIO + "Pictures/NoteParticle", 0, 0.9, 0.9, 2.2, -0.05)
    ps = t["children"][0]["components"][0]["fields"]
    ps.update(Looping=True, Duration=2.0, RateOverTime={"Mode": 0, "ConstantMin": 2.0, "ConstantMax": 2.0}, Bursts=[], MaxParticles=8,
              _sortingOrder=-20, ShapeRadius=0.3)
    t["components"] = []
    return t["children"][0] | {"name": "MusicNotes"}

# ----- scene parts -----
def pic(name, picture, pos, order, layer="Default", scale=None, extra=None, children=None, active=True):
    comps = [comp("SvgRenderer", _picture=asset(picture), _sortingLayerName=layer, _sortingOrder=order)] + (extra or [])
    return node(name, pos, comps, children, active, scale)

def standing(name, picture, x, order, floor=0, extra=None, children=None, lift=0.0):
    w, h = size_of(PICTURES[picture])
    return pic(name, picture, (x, floor * FLOOR_HEIGHT + GROUND + h / 2 + lift, 0), order, extra=extra, children=children)

BEAM_Y = 4.75  # just under each floor's beam
GARLAND_Y = 4.55

def along_beams(name, picture, order, y=BEAM_Y):
    return [pic(f"{name} {room} {floor}", FEST + picture, (x, floor * FLOOR_HEIGHT + y, 0), order, scale=[0.95, 0.95, 1])
            for floor in (0, 1) for room, x in (("Left", -7.8), ("Right", 7.8))]

GIFT_SCALE = 0.7

def gift_box(target, kind, x):
    name = "Gift " + kind
    path = "Festivals/Festival Gifts/" + name
    w, h = size_of(PICTURES[FEST + "Pictures/GiftBox" + kind])
    return pic(name, FEST + "Pictures/GiftBox" + kind, (x, GROUND + h * GIFT_SCALE / 2 - 0.45, 0), -12, scale=[GIFT_SCALE, GIFT_SCALE, 1],
               extra=[comp("BoxCollider2D", _size=[w, h], _isTrigger=True), comp("KezRaycastReceiver"),
                      comp("GiftBoxItem", _targetType=target, _renderer=path + "/Icon:SvgRenderer", _moveDuration=0.5)],
               children=[node("Icon", (0, 0.3, 0), [comp("SvgRenderer", _sortingLayerName="FrontObject", _sortingOrder=420)], scale=[0, 0, 1])])

TREE_SCALE = 1.2

def festivals():
    launchers = [node(f"Launcher {i}", (0, y, 0), [comp("EffectController", _attachPoint=f"Festivals/CNY Firework/Launchers/Launcher {i}",
                                                         _sortingMode=2, _parentToAttachPoint=False)])
                 for i, y in enumerate((22.0, 26.0, 19.0))]
    firework = node("CNY Firework", (1.5, 0, 0), [comp("ActiveByFestival", _festival=CNY),
                     comp("CNYFirework", _intervalTime=2.5, _skyColor=[0.42, 0.4, 0.72, 1],
                          _effectController=[f"Festivals/CNY Firework/Launchers/Launcher {i}:EffectController" for i in range(3)],
                          _CNYFireworkData=[{"EffectData": asset(FEST + "Effects/" + n), "Sound": asset(FEST + "Sounds/S_Firework_Burst")} for n, _ in FIREWORKS])],
                    [node("Launchers", (0, 0, 0), children=launchers, scale=[0.15, 0.15, 1])])
    christmas = node("Christmas", (0, 0, 0), [comp("ActiveByFestival", _festival=CHRISTMAS)], along_beams("Garland", "Pictures/Garland", -15, GARLAND_Y))
    cny = node("Chinese New Year", (0, 0, 0), [comp("ActiveByFestival", _festival=CNY)],
               [pic(f"Lantern {i}", FEST + "Pictures/Lantern", (x, floor * FLOOR_HEIGHT + 3.55, 0), -14)
                for i, (x, floor) in enumerate([(-12.0, 0), (-1.9, 0), (4.2, 0), (12.0, 0), (-11.0, 1), (-3.0, 1), (4.0, 1), (11.0, 1)])])
    gifts = node("Festival Gifts", (0, 0, 0), children=[gift_box(0, "Bravik", -2.6), gift_box(1, "Mobo", 3.6), gift_box(2, "House", 1.85)])
    roots = [node("Festivals", (0, 0, 0), [comp("SwitchByFestival")], active=False, children=[
        node("Everyday", (0, 0, 0), children=along_beams("Bunting", "Pictures/Bunting", -16)),
        node("Festive", (0, 0, 0), children=along_beams("Lights", "Pictures/FestiveLights", -16)),
        christmas,
        pic("Christmas Tree", FEST + "Pictures/ChristmasTree", (-0.45, GROUND + 4.4 * TREE_SCALE / 2 - 0.15, 0), -31, scale=[TREE_SCALE, TREE_SCALE, 1], extra=[comp("ChristmasTree")]),
        cny, firework, gifts])]
    return {"roots": roots}

SONGS = ["M_Radio_Sunny", "M_Radio_Bouncy", "M_Radio_Sleepy"]

def radio():
    w, h = size_of(PICTURES[RADIO + "Pictures/Radio"])
    sound_manager = node("House Sound Manager", (0, 0, 0), [comp("SoundManagerGame", _soundPlayerFx="Radio Corner/House Sound Manager/Fx:SoundPlayer",
                                                                  _soundPlayerMusic="Radio Corner/House Sound Manager/Music:SoundPlayer")], [
        node("Fx", (0, 0, 0), [comp("SoundPlayer", playMusic=False, soundLists=["Radio Corner/House Sound Manager/Fx/List:SoundList"])],
             [node("List", (0, 0, 0), [comp("SoundList", sounds=[asset(FEST + "Sounds/S_Firework_Burst"), asset(RADIO + "Sounds/S_Reminder_Chime"),
                                                       asset("Sounds/S_UI_Tap"), asset("Sounds/S_UI_Back"),
                                                       asset("Sounds/S_UI_Pop")])])]),
        node("Music", (0, 0, 0), [comp("SoundPlayer", playMusic=True, soundLists=["Radio Corner/House Sound Manager/Music/List:SoundList"])],
             [node("List", (0, 0, 0), [comp("SoundList", sounds=[asset(RADIO + "Sounds/" + s) for s in SONGS])])])])
    player = node("Radio Player", (1.9, GROUND + 5.2 - 0.02 + h / 2, 0), [
        comp("BoxCollider2D", _size=[w, h], _isTrigger=True), comp("KezRaycastReceiver"),
        comp("Animator", Controller=asset(RADIO + "Animations/RadioAnimator")),
        comp("Radio", _musics=[asset(RADIO + "Sounds/" + s) for s in SONGS], _animator="Radio Corner/Radio Player:Animator",
             _particle="Radio Corner/Radio Player/Notes:ParticlePlayer", _onSound=asset(RADIO + "Sounds/Clips/s_radio_click"),
             _offSound=asset(RADIO + "Sounds/Clips/s_radio_click"), _turnOffWhenOpenMenu=True)], [
        pic("Picture", RADIO + "Pictures/Radio", (0, 0, 0), -29),
        node("Notes", (0.35, 0.6, 0), [comp("ParticlePlayer", _particleSystem=asset(RADIO + "Effects/MusicNotes"), _location="Radio Corner/Radio Player/Notes", _addAsChild=True)])])
    reminders = node("Reminders", (0, 0, 0), [comp("Reminders", entries=[{"OncePerXSeconds": 25.0, "Message": asset(RADIO + "MenuReminder")}]),
                                             comp("MessageReceiver", messageIDs=[2013])])
    return {"roots": [node("Radio Corner", (0, 0, 0), active=False, children=[sound_manager, player, reminders])]}

def sound(rel, clip, looping=False, volume=1.0, fade=0.0):
    data = {"audioClips": [asset(clip)], "looping": looping, "customVolume": volume != 1.0, "volume": volume}
    if fade: data |= {"fading": True, "fadeInTime": fade, "fadeOutTime": fade}
    write_json(rel + ".json", data)

def animations():
    write_json(RADIO + "Animations/Radio_Playing.json", {"Length": 0.5, "WrapMode": 2, "Curves": [
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalScale.Y", "Curve": {"_keys": [{"Time": 0, "Value": 1}, {"Time": 0.25, "Value": 1.08}, {"Time": 0.5, "Value": 1}]}},
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalScale.X", "Curve": {"_keys": [{"Time": 0, "Value": 1}, {"Time": 0.25, "Value": 0.96}, {"Time": 0.5, "Value": 1}]}}]})
    write_json(RADIO + "Animations/Radio_Idle.json", {"Length": 0.1, "WrapMode": 2, "Curves": [
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalScale.Y", "Curve": {"_keys": [{"Time": 0, "Value": 1}, {"Time": 0.1, "Value": 1}]}},
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalScale.X", "Curve": {"_keys": [{"Time": 0, "Value": 1}, {"Time": 0.1, "Value": 1}]}}]})
    write_json(RADIO + "Animations/RadioAnimator.json", {"Parameters": [{"Name": "playing", "Type": 3}], "Layers": [{"Name": "Base Layer", "DefaultState": "Idle", "States": [
        {"Name": "Idle", "Clip": asset(RADIO + "Animations/Radio_Idle"), "Transitions": [{"DestinationState": "Playing", "Conditions": [{"Parameter": "playing", "Mode": 1}]}]},
        {"Name": "Playing", "Clip": asset(RADIO + "Animations/Radio_Playing"), "Transitions": [{"DestinationState": "Idle", "Conditions": [{"Parameter": "playing", "Mode": 2}]}]}]}]})

def main():
    for rel, text in PICTURES.items():
        write(rel + ".svg", text)
        if rel.startswith(FEST + "Furniture/"):
            write(rel + "Icon.svg", icon_of(text))
    for name, colour in FIREWORKS:
        write_json(FEST + "Effects/" + name + ".json", burst(name, colour, FEST + "Pictures/SparkParticle", 48, 3.6, 0.55, 1.4, 0.3))
    png(FEST + "Pictures/SparkParticle", 48, spark)
    png(RADIO + "Pictures/NoteParticle", 64, note)
    write_json(RADIO + "Effects/MusicNotes.json", notes())
    sound(FEST + "Sounds/S_Firework_Burst", FEST + "Sounds/Clips/s_firework_burst", volume=0.8)
    sound(RADIO + "Sounds/S_Reminder_Chime", RADIO + "Sounds/Clips/s_reminder_chime", volume=0.8)
    for s in SONGS:
        sound(RADIO + "Sounds/" + s, RADIO + "Sounds/Clips/" + s.lower(), looping=True, volume=0.7, fade=0.5)
    write_json(RADIO + "MenuReminder.json", {"Bundle": {"MessageID": 2013}})
    animations()
    write_json(FEST + "HouseFestivals.json", festivals())
    write_json(RADIO + "HouseRadio.json", radio())
    rewards()
    print(len(PICTURES), "pictures")

if __name__ == "__main__":
    main()
