#!/usr/bin/env python3
"""Writes the content databases, the stamp card, the replay popup, the between-games stage and the mini-game
scene into assets/. Run from the repository root: python3 tools/content/make_frame_content.py"""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets")


def write(name, data):
    path = os.path.join(ROOT, name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


def asset(path, kind=None):
    ref = {"$asset": path}
    if kind:
        ref["type"] = kind
    return ref


def svg(picture, layer, order, color=None):
    fields = {"_picture": asset(picture), "_sortingLayerName": layer, "_sortingOrder": order}
    if color:
        fields["_color"] = color
    return {"type": "SvgRenderer", "fields": fields}


def obj(name, pos=(0, 0, 0), scale=None, components=(), children=(), active=True):
    o = {"name": name, "transform": {"position": list(pos)}}
    if scale is not None:
        o["transform"]["scale"] = [scale, scale, 1]
    if not active:
        o["active"] = False
    if components:
        o["components"] = list(components)
    if children:
        o["children"] = list(children)
    return o


# ---------------------------------------------------------------- catalogue-driven databases
catalogue = json.load(open(os.path.join(ROOT, "AccessibleContent.json")))
MINIGAME_TYPE = {}
for line in open(os.path.join(os.path.dirname(__file__), "..", "..", "src", "Game", "shell", "catalogue", "MinigameType.cs")):
    line = line.strip().rstrip(",")
    if "=" in line and not line.startswith("/"):
        n, v = [p.strip() for p in line.split("=")]
        MINIGAME_TYPE[n] = int(v)
NAME = {v: k for k, v in MINIGAME_TYPE.items()}
types = sorted({m["Type"] for island in catalogue["Islands"] for m in island["Minigames"] if m["MinigamePath"]})

POINT = {"None": 0, "MiniGame": 1, "JobBakery": 2, "JobDoctor": 3, "GameWeights": 4, "GameTangram": 5, "GameTraceNumber": 6,
         "GameHideAndSeek": 7, "RegisteredAccount": 8, "JobPizzeria": 9, "GameTrashSorting": 10, "GamePiano": 11,
         "DevNormalAdventure": 14, "ChineseNewYearMiniGame": 16, "JobGarage": 18}
OWN_POINT = {"GameTangram": "GameTangram", "GameBalance": "GameWeights", "GameTracingNumbers": "GameTraceNumber",
             "GameHideAndSeek": "GameHideAndSeek", "GameTrashSorting": "GameTrashSorting", "GameTapBeats": "GamePiano",
             "JobBakery": "JobBakery", "JobDoctor": "JobDoctor", "JobPizzeria": "JobPizzeria", "JobGarage": "JobGarage"}


def stage_of(name):
    if name.startswith("MiniBook"):
        return 6
    if name.startswith("Game"):
        return 1
    if name.startswith("Book"):
        return 2
    if name.startswith("Job"):
        return 4
    return 0


write("playable_database", {"Database": [{
    "Name": "Catalogue",
    "Playables": [{"Type": t, "GameRewardPointType": POINT[OWN_POINT.get(NAME[t], "MiniGame")],
                   "StampSVG": asset("Pictures/Ending/Stamp")} for t in types]}]})

GIFT_UNLOCKABLES = ["JobFashionDesigner", "GameCookies"]
unlockables = []
for i, t in enumerate(types):
    gift = NAME[t] in GIFT_UNLOCKABLES
    unlockables.append({"ID": i + 1, "SortingIndex": i, "Lock": 0 if gift else 1, "StageType": stage_of(NAME[t]), "ContentType": t,
                        "Icon": asset("Pictures/Ending/GiftBox") if gift else None, "IsNew": False, "IsUpgrade": False,
                        "IsComingSoon": False, "GiftDialogueID": -1})
write("unlockable_database", {"Database": unlockables})
UNLOCK_ID = {NAME[u["ContentType"]]: u["ID"] for u in unlockables}

# ---------------------------------------------------------------- mascots and their rewards
write("actors_database", {"Database": [
    {"Name": "Bravik", "AnimatorStates": ["Idle", "Walk", "Talk", "Happy", "Wave"], "Emotes": ["Happy", "Surprised", "Sad"], "Timelines": []},
    {"Name": "Mobo", "AnimatorStates": ["Idle", "Walk", "Talk", "Happy", "Wave"], "Emotes": ["Happy", "Surprised", "Sad"], "Timelines": []}]})

HAT, SHIRT, LAMP = asset("Pictures/Rewards/PartyHat"), asset("Pictures/Rewards/StripedShirt"), asset("Pictures/Rewards/StarLamp")


def hat(i, cat, sort):
    return {"ID": i, "HatAsset": HAT, "HatIcon": HAT, "CollectionCategory": cat, "SortingId": sort}


# Worn, the shirt is the body-sized one of the outfits, which leaves the mouth free; the book shows the big icon.
SHIRT_WORN = asset("House/Outfits/Clothes_StripedShirt")


def shirt(i, cat, sort):
    return {"ID": i, "ClothesSvgAsset": SHIRT_WORN, "ClothesIcon": SHIRT, "CollectionCategory": cat, "SortingId": sort}


def lamp(i, slot, sort):
    return {"ID": i, "Icon": LAMP, "FurnitureAssets": [LAMP], "FurnitureType": slot, "CollectionCategory": 10, "SortingId": sort}


write("reward_database", {"nextRewardID": 7, "Database": [
    {"Name": "Bravik", "ActorId": 0, "defaultHat": {"ID": -2147483648}, "defaultClothes": {"ID": -2147483648},
     "HatsEntries": [hat(10001, 13, 1), hat(10002, 1, 2)], "ClothesEntries": [shirt(10003, 1, 3)],
     "FurnitureEntries": [lamp(10004, 5, 4)]},
    {"Name": "Mobo", "ActorId": 1, "defaultHat": {"ID": -2147483648}, "defaultClothes": {"ID": -2147483648},
     "HatsEntries": [hat(20005, 13, 5)], "ClothesEntries": [shirt(20006, 6, 6)], "FurnitureEntries": [lamp(20007, 10, 7)]}]})

CARD = asset("RewardEndingScreens/StampCard")


def gifts(*ids):
    return [{"ID": n + 1, "Type": t, "ContentID": c} for n, (t, c) in enumerate(ids)]


lists = [
    {"Name": "Mini-games", "GameRewardPointType": POINT["MiniGame"], "RewardEndingScreen": CARD, "CustomIcon": asset("Pictures/Ending/GiftBox")},
    {"Name": "Mini-game gifts", "GameRewardPointType": POINT["ChineseNewYearMiniGame"], "Failback": True,
     "Rewards": gifts((1, 10001), (1, 10003), (1, 20005), (1, 20006), (2, UNLOCK_ID["GameCookies"])), "CustomIcon": asset("Pictures/Ending/GiftBox")},
]
for point in ["GameWeights", "GameTangram", "GameTraceNumber", "GameHideAndSeek", "GameTrashSorting", "GamePiano"]:
    lists.append({"Name": point, "GameRewardPointType": POINT[point], "RewardEndingScreen": CARD, "CustomIcon": asset("Pictures/Ending/GiftBox")})
for point, gift in [("JobBakery", 10002), ("JobDoctor", 10004), ("JobPizzeria", 20007), ("JobGarage", UNLOCK_ID["JobFashionDesigner"])]:
    kind = 2 if gift < 10000 else 1
    lists.append({"Name": point, "GameRewardPointType": POINT[point], "RewardEndingScreen": CARD, "RewardPlayerAtFirstTime": True,
                  "Sequenced": True, "Rewards": gifts((kind, gift)), "CustomIcon": asset("Pictures/Ending/GiftBox")})
lists.append({"Name": "Registered account", "GameRewardPointType": POINT["RegisteredAccount"], "Rewards": gifts((1, 10002))})
lists.append({"Name": "Adventure", "GameRewardPointType": POINT["DevNormalAdventure"], "Sequenced": True, "Rewards": gifts((1, 10004), (1, 20007))})
for n, entry in enumerate(e for l in lists for e in l.get("Rewards", [])):
    entry["ID"] = n + 1
write("gamereward_database", {"nextGameRewardID": sum(len(l.get("Rewards", [])) for l in lists) + 1, "Database": lists})

LANGS = ["ChineseSimplified", "ChineseTraditional", "Danish", "Dutch", "English", "EnglishAU", "EnglishGB", "Finnish", "French", "German",
         "Indonesian", "Italian", "Japanese", "Korean", "Norwegian", "Polish", "Portuguese", "Russian", "Spanish", "Swedish", "Thai", "Turkish"]
write("language_database", {"FallBackLanguage": 5, "Database": [{"Value": i + 1, "Enabled": True} for i in range(len(LANGS))]})
write("dialogues_database", {"Database": []})
write("barks_database", {"Database": []})
write("event_database", {"Database": []})
write("props_database", {"Database": []})
write("misc_database", {"Database": {"Messages": []}})
write("job_database", {"Database": [{"Name": NAME[t], "Type": t, "Outfits": []} for t in types if NAME[t].startswith("Job")]})

# ---------------------------------------------------------------- the stamp card
SLOTS = [-3.6, 0.0, 3.6]


def key(t, v):
    return [t, v, 0, 0]


def curve(path, comp, prop, keys):
    return {"Path": path, "ComponentType": comp, "Property": prop, "Curve": {"_keys": [key(t, v) for t, v in keys]}}


def scale_curves(path, keys):
    return [curve(path, "Transform", "LocalScale.X", keys), curve(path, "Transform", "LocalScale.Y", keys)]


def active(path, on):
    return curve(path, "GameObject", "Active", [(0, 1 if on else 0)])


def clip(name, length, curves):
    write("RewardEndingScreens/Animations/" + name, {"Length": length, "Curves": curves})
    return asset("RewardEndingScreens/Animations/" + name, "AnimationClip")


CARD_SOUNDS = {"card_intro": 0.72, "card_stamp": 0.48, "card_fadeout": 0.5}


def timeline(name, length, clip_ref, sound, sound_at=0.0):
    audio = {"Name": "Sound", "Kind": 3, "Clips": [{"DisplayName": sound, "Start": sound_at, "Duration": CARD_SOUNDS[sound],
                                                     "AudioClip": "RewardEndingScreens/Sounds/Clips/" + sound}]}
    write("RewardEndingScreens/Timelines/" + name, {"FixedDuration": length, "Tracks": [
        {"Name": "Card", "Kind": 2, "Clips": [{"DisplayName": name, "Start": 0, "Duration": length, "AnimationClip": clip_ref}]}, audio]})
    return asset("RewardEndingScreens/Timelines/" + name, "TimelineAsset")


pop = [(0, 0.2), (0.35, 1.08), (0.5, 1.0)]
intros, stamps = [], []
for p in range(1, 4):
    c = scale_curves("Card", pop) + [active("Gift", False), curve("Backdrop", "SvgRenderer", "Color.A", [(0, 0), (0.3, 1)])]
    c += [active("Card/Stamp%d" % i, i < p - 1) for i in range(3)]
    c += [curve("Mascots", "Transform", "LocalPosition.X", [(0, -12), (0.5, -7.4)])]
    intros.append(timeline("Intro%d" % p, 0.6, clip("Intro%d" % p, 0.6, c), "card_intro"))
    s = "Card/Stamp%d" % (p - 1)
    c = [active(s, True)] + scale_curves(s, [(0, 2.4), (0.25, 0.85), (0.4, 1.05), (0.5, 1.0)])
    c += [curve("Mascots", "Transform", "LocalPosition.Y", [(0.2, -2.9), (0.45, -2.3), (0.7, -2.9), (0.95, -2.5), (1.2, -2.9)])]
    length = 1.6
    if p == 3:
        c += [active("Gift", True)] + scale_curves("Gift", [(0, 0), (0.6, 0), (0.95, 1.25), (1.15, 1.0)])
        length = 2.2
    stamps.append(timeline("Stamp%d" % p, length, clip("Stamp%d" % p, length, c), "card_stamp", 0.1))
fade = timeline("FadeOut", 0.5, clip("FadeOut", 0.5, scale_curves("Card", [(0, 1), (0.15, 1.06), (0.5, 0)]) + scale_curves("Gift", [(0, 1), (0.5, 0)])
                                     + [curve("Backdrop", "SvgRenderer", "Color.A", [(0, 1), (0.5, 0)]),
                                        curve("Mascots", "Transform", "LocalPosition.X", [(0, -7.4), (0.5, -12)])]), "card_fadeout")

L = "LevelTransition"
write("RewardEndingScreens/StampCard", {
    "transform": {"position": [0, 0, -1]},
    "components": [{"type": "PlayableDirector"}, {"type": "AudioSource"},
                   {"type": "AudioSourceTimelineOutput", "fields": {"_source": "StampCard:AudioSource"}},
                   {"type": "RewardEndingScreen", "fields": {"director": "StampCard:PlayableDirector", "intros": intros, "stampSteps": stamps, "fadeOut": fade}}],
    "children": [
        obj("Backdrop", components=[svg("Pictures/Ending/Backdrop", L, 0, [1, 1, 1, 0])]),
        obj("Card", (0, 0.5, 0), components=[svg("Pictures/Ending/Card", L, 1)], children=
            [obj("Slot%d" % i, (x, -0.1, 0), components=[svg("Pictures/Ending/StampSlot", L, 2)]) for i, x in enumerate(SLOTS)] +
            [obj("Stamp%d" % i, (x, -0.1, 0), components=[svg("Pictures/Ending/Stamp", L, 3)], active=False) for i, x in enumerate(SLOTS)] +
            [obj("Title", (0, 2.85, 0), components=[
                {"type": "TextMesh", "fields": {"_fontSize": 64, "_characterSize": 0.1, "_anchor": 4, "_alignment": 1, "_fontStyle": 1,
                                                "_color": [1, 1, 1, 1], "_sortingLayerName": L, "_sortingOrder": 2}},
                {"type": "LocalizeTextMesh", "fields": {"_languagePath": "ContentLocalization/", "_translation": "EndingScreen_Title",
                                                        "_textMesh": "StampCard/Card/Title:TextMesh"}}])]),
        obj("Gift", (6.4, -2.9, 0), components=[svg("Pictures/Ending/GiftBox", L, 4)], active=False),
        obj("Mascots", (-12, -2.9, 0), scale=0.8, components=[svg("Pictures/Ending/Mascots", L, 4)]),
    ]})

# ---------------------------------------------------------------- the replay popup
F = "FadeLayer"


def popup_timeline(name, length, curves):
    write("Popups/Replay/Animations/" + name, {"Length": length, "Curves": curves})
    write("Popups/Replay/Timelines/" + name, {"FixedDuration": length, "Tracks": [
        {"Name": name, "Kind": 2, "Clips": [{"DisplayName": name, "Start": 0, "Duration": length,
                                             "AnimationClip": asset("Popups/Replay/Animations/" + name, "AnimationClip")}]}]})
    return asset("Popups/Replay/Timelines/" + name, "TimelineAsset")


import math
STARS = 12
stars = [obj("Star%d" % i, (1.75 * math.sin(2 * math.pi * (i + 1) / (STARS + 1)), 1.75 * math.cos(2 * math.pi * (i + 1) / (STARS + 1)), 0),
             components=[svg("Pictures/Replay/CountdownStar", F, 4)]) for i in range(STARS)]
write("Popups/ReplayConfirmPopup", {
    "components": [
        {"type": "ReplayConfirmPopup", "fields": {
            "_progressImage": ["ReplayConfirmPopup/UiScale/Replay/Star%d:SvgRenderer" % i for i in range(STARS)],
            "_camera": "ReplayConfirmPopup/PopupCamera:Camera", "_countDownDuration": 6.0,
            "_timeLine": "ReplayConfirmPopup/UiScale:PlayableDirector",
            "_switchFadein": "ReplayConfirmPopup/Cycles:PlayableDirector", "_switchFadeout": "ReplayConfirmPopup/Cover:PlayableDirector",
            "_coverMaskNode": "ReplayConfirmPopup/Cover", "_whiteCycleNode": "ReplayConfirmPopup/Cycles/White",
            "_orangeCycleNode": "ReplayConfirmPopup/Cycles/Orange", "_uiScaleNode": "ReplayConfirmPopup/UiScale",
            "_acceptControl": "ReplayConfirmPopup/UiScale/Replay:KezRaycastReceiver",
            "_rejectControl": "ReplayConfirmPopup/UiScale/Home:KezRaycastReceiver"}}],
    "children": [
        obj("PopupCamera", (0, 0, -10), components=[
            {"type": "Camera", "fields": {"_orthographicSize": 5.4, "_depth": 10, "_clearFlags": 2}},
            {"type": "KezRaycastCamera", "fields": {"raycastMode": 20, "blockedByUI": False}}]),
        obj("UiScale", components=[{"type": "PlayableDirector", "fields": {"Asset": popup_timeline("Countdown", 0.6,
                scale_curves("Panel", [(0, 0.3), (0.35, 1.06), (0.6, 1.0)]) + scale_curves("Replay", [(0, 0), (0.3, 0), (0.5, 1.1), (0.6, 1.0)]))}}],
            children=[
                obj("Dim", components=[svg("Pictures/Ending/Backdrop", F, 0)]),
                obj("Panel", (0, 0.2, 0), components=[svg("Pictures/Replay/Panel", F, 1)]),
                obj("Replay", (-1.4, 0.3, 0), children=[obj("Track", components=[svg("Pictures/Replay/CountdownTrack", F, 2)])] + stars, components=[
                    svg("Pictures/Replay/ReplayButton", F, 3), {"type": "BoxCollider2D", "fields": {"_size": [3.0, 3.0]}}, {"type": "KezRaycastReceiver"}]),
                obj("Home", (2.9, -0.6, 0), components=[
                    svg("Pictures/Replay/HomeButton", F, 3), {"type": "BoxCollider2D", "fields": {"_size": [2.2, 2.2]}}, {"type": "KezRaycastReceiver"}]),
            ]),
        obj("Cycles", components=[{"type": "PlayableDirector", "fields": {"Asset": popup_timeline("SwitchFadein", 0.8,
                scale_curves("White", [(0, 0), (0.5, 7)]) + scale_curves("Orange", [(0, 0), (0.2, 0), (0.8, 7)]))}}],
            children=[obj("White", scale=0, components=[svg("Pictures/Replay/CoverCircle", F, 10)], active=False),
                      obj("Orange", scale=0, components=[svg("Pictures/Replay/CoverCircleOrange", F, 11)], active=False)]),
        obj("Cover", active=False, components=[{"type": "PlayableDirector", "fields": {"Asset": popup_timeline("SwitchFadeout", 0.6,
                scale_curves("Cover/Circle", [(0, 7), (0.6, 0)]))}}],
            children=[obj("Circle", scale=7, components=[svg("Pictures/Replay/CoverCircleOrange", F, 12)])]),
    ]})

# ---------------------------------------------------------------- between-games stage and decorations
write("GameTransitions/Balloons", {"components": [{"type": "PlayablesTransition", "fields": {"_isBackToOriginalLocation": False}}],
                                   "children": [obj("Picture", (0, 2.0, 0), components=[svg("Pictures/Transitions/Balloons", L, 6)])]})
write("Playables/PlayablesTransitionTable", {"_playablesTransitionEntries": [{"Category": c, "TransitionName": "Balloons"} for c in (1, 3, 4, 5, 6)]})

# ---------------------------------------------------------------- the scene's sounds
def sound_info(name, clip, volume=None):
    info = {"audioClips": [asset(clip)]}
    if volume is not None:
        info["customVolume"] = True
        info["volume"] = volume
    write(name, info)
    return asset(name, "SoundInfo")


PAGE_SLIDE = sound_info("Playables/Sounds/S_Page_Slide", "Playables/Sounds/Clips/s_page_slide", 0.7)
HIGH_FIVES = [sound_info("Playables/Sounds/S_High_Five_%d" % i, "Playables/Sounds/Clips/s_high_five_%d" % i, 0.9) for i in range(1, 5)]
VOICE_LANGUAGES = {"English": 5, "ChineseSimplified": 1}
LETS_PLAY = {lang: sound_info("Playables/Sounds/VO/%s/VO_Lets_Play" % lang, "Playables/Sounds/Clips/VO/%s/vo_lets_play" % lang)
             for lang in VOICE_LANGUAGES}
EFFECTS = ["Sounds/S_Feedback_Great", "Sounds/S_Feedback_Positive", "Sounds/S_Feedback_Negative", "Sounds/S_Feedback_Hint",
           "Sounds/S_Feedback_Idle", "Sounds/S_Transition_Whoosh", "Sounds/S_Effect_Sparkle", "Sounds/S_UI_Tap", "Sounds/S_UI_Back",
           "Sounds/S_UI_Pop"]
MUSIC = ["Sounds/M_Game_Playful", "Sounds/M_Game_Calm"]


def sound_manager():
    effects = [asset(e, "SoundInfo") for e in EFFECTS] + [PAGE_SLIDE] + HIGH_FIVES
    voices = [{"Language": VOICE_LANGUAGES[lang], "Sounds": [info]} for lang, info in LETS_PLAY.items()]
    return obj("Sounds", components=[{"type": "SoundManagerGame", "fields": {
        "_soundPlayerFx": "Sounds/Effects:SoundPlayer", "_soundPlayerMusic": "Sounds/Music:SoundPlayer"}}], children=[
        obj("Effects", components=[{"type": "SoundPlayer", "fields": {"playMusic": False, "soundLists": [
            "Sounds/Effects/EffectList:SoundList", "Sounds/Effects/VoiceList:VoSoundList"]}}], children=[
            obj("EffectList", components=[{"type": "SoundList", "fields": {"sounds": effects}}]),
            obj("VoiceList", components=[{"type": "VoSoundList", "fields": {"SoundsLanguages": voices}}])]),
        obj("Music", components=[{"type": "SoundPlayer", "fields": {"playMusic": True, "soundLists": ["Sounds/Music/MusicList:SoundList"]}}],
            children=[obj("MusicList", components=[{"type": "SoundList", "fields": {"sounds": [asset(m, "SoundInfo") for m in MUSIC]}}])]),
    ])


# ---------------------------------------------------------------- the high-five ending (mascots are added by its builder)
write("Playables/HighFiveEnding", {
    "components": [{"type": "PlayablesEnding", "fields": {
        "_highFiveSounds": HIGH_FIVES, "_charactorOriginTransform": "HighFiveEnding/Origin", "_charactorMoveInTransform": "HighFiveEnding/MoveIn",
        "_charactorHiFiveRoot": "HighFiveEnding/Carrier", "_moboHiFiveRoot": "HighFiveEnding/Carrier/MoboMount",
        "_bravik": "HighFiveEnding/Carrier/Bravik", "_mobo": "HighFiveEnding/Mobo",
        "_highFiveButton": "HighFiveEnding/HighFiveButton:HighFiveButton", "_hiFiveAnimationsCount": 4,
        "_endParticle": "HighFiveEnding/Confetti:ParticleSystem", "_backgroudFader": "HighFiveEnding/Backdrop:GroupFader"}}],
    "children": [
        obj("Backdrop", components=[svg("Pictures/HighFive/Backdrop", L, 20, [1, 1, 1, 0]), {"type": "GroupFader", "fields": {
            "_tweenTime": 0.4, "_finalValue": 1.0, "_svgs": ["HighFiveEnding/Backdrop:SvgRenderer"], "_setActive": True}}]),
        obj("Origin", (-15, -3.7, 0)), obj("MoveIn", (-3.6, -3.7, 0)),
        obj("Carrier", (-15, -3.7, 0), children=[obj("Bravik", scale=1.5), obj("MoboMount", (3.6, 0, 0))]),
        obj("Mobo", scale=1.5),
        obj("HighFiveButton", (4.8, 0.4, 0), components=[svg("Pictures/HighFive/Hand", L, 31),
            {"type": "BoxCollider2D", "fields": {"_size": [2.8, 3.2]}}, {"type": "KezRaycastReceiver"}, {"type": "HighFiveButton"}],
            children=[obj("Glow", (0, -0.1, 0), components=[svg("Pictures/HighFive/Glow", L, 30)])]),
        obj("Confetti", (0, 6, 0), components=[{"type": "ParticleSystem", "fields": {
            "Duration": 3.0, "Looping": True, "PlayOnAwake": False, "StartLifetime": {"ConstantMin": 2.5, "ConstantMax": 3.5, "Mode": 1},
            "StartSpeed": {"ConstantMin": -2.5, "ConstantMax": -1.0, "Mode": 1}, "StartSize": {"ConstantMin": 0.15, "ConstantMax": 0.3, "Mode": 1},
            "StartColor": {"ColorMin": [1.0, 0.82, 0.25, 1], "ColorMax": [0.61, 0.36, 0.9, 1], "Mode": 2}, "GravityModifier": 0.1,
            "RateOverTime": {"ConstantMin": 40.0, "ConstantMax": 40.0, "Mode": 0}, "SizeOverLifetime": {"_keys": [key(0, 1.0), key(1, 0.6)]}, "Shape": 2, "ShapeBoxSize": [19, 0.5, 1], "RotationOverLifetime": 180.0,
            "_sortingLayerName": L, "_sortingOrder": 35}}]),
    ]})

def exit_canvas():
    """The way back to the menu at the top left: a home button that sends the go-to-menu message (1003)."""
    def rect(anchor, position, size):
        return {"type": "RectTransform", "fields": {"_anchorMin": anchor, "_anchorMax": anchor, "_anchoredPosition": position,
                                                    "_sizeDelta": size, "_pivot": [0.5, 0.5]}}
    return {"name": "Exit Canvas", "components": [
        {"type": "RectTransform", "fields": {"_anchorMin": [0, 0], "_anchorMax": [1, 1], "_anchoredPosition": [0.0, 0.0],
                                             "_sizeDelta": [0, 0], "_pivot": [0.5, 0.5]}},
        {"type": "Canvas", "fields": {"_sortingOrder": 50}},
        {"type": "CanvasScaler", "fields": {"_scaleMode": 1, "_referenceResolution": [1920, 1080], "_matchWidthOrHeight": 1}},
        {"type": "GraphicRaycaster"}],
        "children": [{"name": "Exit Button", "components": [
            rect([0, 1], [110, -110], [150, 150]),
            {"type": "SvgImage", "fields": {"_picture": asset("House/Pictures/ButtonHome"), "_raycastTarget": True, "_preserveAspect": True}},
            {"type": "UiButton", "fields": {"_clickId": 1003, "_clickSound": asset("Sounds/S_UI_Pop"), "_activeBounce": True,
                                            "_bounceTrans": "Exit Canvas/Exit Button", "_disableDuration": 1.0}}]}]}


write("Scenes/Playables", {"roots": [
    obj("Main Camera", (0, 0, -10), components=[
        {"type": "Camera", "fields": {"_orthographicSize": 5.4, "_backgroundColor": [0.56, 0.83, 1.0, 1.0]}},
        {"type": "KezRaycastCamera", "fields": {"raycastMode": 20, "blockedByUI": False}}]) | {"tag": "MainCamera"},
    obj("Playables", components=[{"type": "Playables", "fields": {"_sceneID": 2}}]),
    obj("PlayablesController", components=[{"type": "PlayablesController", "fields": {
        "_fallbackMinigameType": 16, "_fallbackMinigamePath": "Minigames/Memory/GameMemory", "_gameRootTransform": "GameRoot", "_playablesTransitionController": "TransitionStage:PlayablesTransitionController",
        "_soundBoatManager": "Sounds:SoundManagerGame", "_playablesUI": "PlayablesUI:PlayablesUI",
        "_exitButton": "Exit Canvas/Exit Button:UiButton"}}]),
    obj("PlayablesUI", components=[{"type": "PlayablesUI"}]),
    exit_canvas(),
    obj("EventSystem", components=[{"type": "EventSystem"}]),
    sound_manager(),
    obj("GameRoot"),
    obj("TransitionStage", components=[{"type": "PlayablesTransitionController", "fields": {
        "_backgroundStartPosition": "TransitionStage/BackgroundStart", "_backgroundEndPosition": "TransitionStage/BackgroundEnd",
        "_backgroundObject": "TransitionStage/Background", "_charactersStartPosition": "TransitionStage/CharactersStart",
        "_charactersPausePosition": "TransitionStage/CharactersPause", "_charactersUpwardPosition": "TransitionStage/CharactersUp",
        "_charactersObjectsRoot": "TransitionStage/Characters", "_gameTransitionTable": asset("Playables/PlayablesTransitionTable")}}],
        children=[obj("BackgroundStart", (0, 11, 0)), obj("BackgroundEnd", (0, 0, 0)),
                  obj("CharactersStart", (-14, -2.6, 0)), obj("CharactersPause", (0, -2.6, 0)), obj("CharactersUp", (0, 12, 0)),
                  obj("Background", (0, 11, 0), components=[svg("Pictures/Transitions/Stage", L, 5)]),
                  obj("Characters", (-14, -2.6, 0), children=[obj("Mascots", components=[svg("Pictures/Ending/Mascots", L, 7)])])]),
    obj("PersistentTemplates", components=[{"type": "DonotDestroyOnLoadTemplate", "fields": {
        "_originTemplates": [asset("Popups/ReplayConfirmPopup"), asset("Popups/IV_NextStepConfirmPopup")]}}]),
]})
print("content written")
