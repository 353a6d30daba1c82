"""Icons (128 x 128 unless said): currencies, skills, grades, departments, hub, buttons, unlock notices."""

import math
import re

import glyphs as G
from catalogue import SKILLS, GRADES, DEPARTMENTS, HUB, KNOWHOW, SECTIONS, CONTENTS, POPUP_CONTENTS
from kit import (INK, framed, solid, icon_body, c, light, shade, deep, mix, mapped, doc, icon, g, path, ell, circ, rect, poly, ball, star,
                 sparkle, tile)

DEPT_OF_SKILL = {"Planning": "pink", "Evaluation": "pink", "Creativity": "lilac", "Promotion": "lilac",
                 "Calculation": "mint", "Accounting": "mint", "Insight": "sky", "Analysis": "sky",
                 "Attracting": "gold", "Kindness": "gold"}
DEPT_COLOUR = {"HumanResources": "pink", "Marketing": "lilac", "Finance": "teal", "Management": "sky"}


def base_twin(svg):
    """The locked look: every colour re-expressed on the tan ramp, the line too."""
    return re.sub(r"#[0-9A-Fa-f]{6}", lambda m: mapped(m.group(0)), svg)


def currencies(look):
    out = {name: look(name) for name in ["Cash", "EmployeeCoin", "GoldenKey", "Crystal"]}
    out["EmblemPoint"] = icon(G.emblem_point())
    out["GachaTicket"] = icon(G.ticket())
    out["Dice"] = icon(g(G.dice_face(5), "rotate(-8)"))
    for r in ["Cash", "EmployeeCoin", "GoldenKey"]:
        out[f"FullScreenPopup/GrowthPass/{r}"] = out[r]
    for r in ["Cash", "Crystal", "EmblemPoint", "EmployeeCoin"]:
        out[f"AnimationPopupUI/GachaResultPopup/{r}"] = out[r]
    out["FullScreenPopup/MineSweeper/Dice"] = out["Dice"]
    return out


def level_badge(col):
    """The round plate the skill level is written on: paper tinted by the department."""
    tint = mix(c(col), "#FFFDF7", 0.75)
    return doc(64, 64, 32, 32, ball(0, 0, 27, tint, glint=False, sw=3.5))


def skills(look):
    out = {}
    for s in SKILLS:
        out[f"EmployeeSkills/{s}"] = look(f"Skill{s}")
        out[f"EmployeeSkills/Base/{s}"] = look(f"Skill{s}Base")
        out[f"EmployeeSkills/Level/{s}"] = level_badge(DEPT_OF_SKILL[s])
    return out


# ---- grades -------------------------------------------------------------------------------------

def grade_card(field, band, stars, sparkles, rays):
    field, band = c(field), c(band)
    parts = [rect(-116, -146, 232, 292, 36, band), rect(-110, -140, 220, 272, 32, field, stroke="none")]
    if rays:
        for i in range(12):
            a = i * math.pi / 6
            a2 = a + math.pi / 14
            parts.append(poly([(0, -10), (260 * math.cos(a), -10 + 260 * math.sin(a)),
                               (260 * math.cos(a2), -10 + 260 * math.sin(a2))], light(field), stroke="none",
                              clip_path="url(#card)"))
    parts.append(circ(0, -10, 92, light(field), stroke="none", opacity="0.85"))
    parts.append(circ(0, -10, 70, light(light(field)), stroke="none", opacity="0.7"))
    if sparkles:
        parts += [sparkle(78, -80, 14), sparkle(-80, 30, 10), sparkle(70, 50, 8), sparkle(-70, -96, 8)]
    parts.append(rect(-116, -146, 232, 292, 36, "none"))
    parts += [star(-((stars - 1) * 40) / 2 + i * 40, -146, 18, "gold", sw=3.5) for i in range(stars)]
    clip = ('<defs><clipPath id="card"><rect x="-110" y="-140" width="220" height="272" rx="32"/>'
            '</clipPath></defs>')
    return doc(240, 320, 120, 166, clip + "\n" + "\n".join(parts))


def grade_band(band, text_col="paper"):
    band = c(band)
    return doc(240, 64, 120, 32, "\n".join([
        rect(-114, -26, 228, 52, 20, shade(band)), rect(-112, -26, 224, 44, 18, band, stroke="none"),
        path("M-96-16H96", "none", stroke=light(band), stroke_width=4, opacity="0.8"),
        rect(-114, -26, 228, 52, 20, "none")]))


def resume(field, band, stars):
    field, band = c(field), c(band)
    return doc(200, 260, 100, 130, "\n".join([
        path("M-80-116H60L84-92V116H-80Z", "paper"), path("M60-116V-92H84", "cream", stroke_width=3),
        rect(-80, -116, 140, 34, 0, band, stroke="none"), path("M-80-116H60L84-92V116H-80Z", "none"),
        rect(-64, -64, 64, 76, 10, field), circ(-32, -36, 16, "#FFC56E", stroke_width=3),
        path("M-56 10Q-32-14-8 10", "none", stroke_width=3),
        path("M12-56h56M12-40h48M12-24h56M-64 34h128M-64 52h112M-64 70h128M-64 88h90", "none", stroke="tan",
             stroke_width=5),
        "\n".join(star(-60 + i * 26, -99, 10, "gold", sw=2.5) for i in range(stars)),
        circ(56, 94, 16, "none", stroke="red", stroke_width=4, opacity="0.8"),
    ]))


def backdrop(kind):
    """First-recruitment backdrops, 640 x 400."""
    W, H = 640, 400
    sky = {"Town": "#BFE8FA", "Sea": "#BFE8FA", "Forest": "#D7F0C4", "DarkForest": "#4A5F8F"}[kind]
    parts = [rect(0, 0, W, H, 0, sky, stroke="none")]
    if kind == "DarkForest":
        parts += [circ(520, 80, 36, "lamp", stroke="none"), circ(506, 72, 30, "#4A5F8F", stroke="none")]
        parts += [sparkle(x, y, 6, "lamp") for x, y in [(80, 60), (200, 110), (380, 50), (600, 160)]]
    else:
        parts.append(circ(540, 80, 40, "gold", stroke="none", opacity="0.9"))
        parts += [ell(x, y, 50, 18, "paper", stroke="none") for x, y in [(120, 80), (170, 70), (400, 110)]]
    if kind == "Town":
        parts.append(rect(0, 250, W, 150, 0, "grass", stroke="none"))
        for i, (x, h, col, roof) in enumerate([(40, 120, "cream", "red"), (170, 90, "#FFE2C2", "teal"),
                                               (290, 140, "paper", "blue"), (430, 100, "#E6DAFB", "orange"),
                                               (540, 130, "#FFD9E6", "leaf")]):
            parts += [rect(x, 260 - h, 90, h, 6, col), path(f"M{x - 8} {262 - h}L{x + 45} {222 - h}L{x + 98} "
                                                            f"{262 - h}Z", roof),
                      rect(x + 14, 280 - h, 22, 22, 3, "glass", stroke_width=3),
                      rect(x + 54, 280 - h, 22, 22, 3, "glass", stroke_width=3),
                      rect(x + 34, 222, 22, 38, 4, "cocoa", stroke_width=3)]
        parts.append(rect(0, 300, W, 40, 0, "road", stroke="none"))
    elif kind == "Sea":
        parts += [rect(0, 220, W, 180, 0, "sea", stroke="none"),
                  path("M0 250q40-14 80 0t80 0 80 0 80 0 80 0 80 0 80 0 80 0", "none", stroke="glass",
                       stroke_width=6),
                  path("M0 300q40-14 80 0t80 0 80 0 80 0 80 0 80 0 80 0 80 0", "none", stroke="glass",
                       stroke_width=6),
                  path("M0 340Q320 300 640 350V400H0Z", "road", stroke="none"),
                  g(G.ship(1.3), "translate(470 220)")]
    else:
        ground = "#93D466" if kind == "Forest" else "#3E6A5A"
        leaf = ["#4FAE55", "#72C83E", "#3E9A4A"] if kind == "Forest" else ["#2F6B5E", "#3C7D6A", "#285A55"]
        parts.append(rect(0, 260, W, 140, 0, ground, stroke="none"))
        for i, x in enumerate(range(-20, 700, 70)):
            y = 250 + (i % 3) * 18
            col = leaf[i % 3]
            parts += [rect(x - 8, y - 10, 16, 50, 4, "cocoa", stroke_width=3),
                      path(f"M{x - 46} {y}L{x} {y - 130}L{x + 46} {y}Z", col),
                      path(f"M{x - 36} {y - 50}L{x} {y - 150}L{x + 36} {y - 50}Z", light(col))]
    return framed(W, H, "\n".join(parts))


def grades(look):
    out = {}
    for i, gname in enumerate(GRADES):
        field, band = gname.lower(), gname.lower() + "-band"
        out[f"MainPopup/Employee Recruitment/Grade/{gname}"] = grade_card(field, band, i + 1, i >= 1, i >= 2)
        out[f"MainPopup/Employee Information/Grade/{gname}"] = grade_band(band)
        out[f"Recruitment/{gname}"] = resume(field, band, i + 1)
    out["MainPopup/Employee Recruitment/Grade/BaseGrade"] = grade_card("off", "#A8977C", 0, False, False)
    for b in ["Town", "Sea", "Forest", "DarkForest"]:
        out[f"Recruitment/{b}"] = backdrop(b)
    return out


# ---- departments --------------------------------------------------------------------------------

DEPT_GLYPH = {"HumanResources": lambda: G.person(-16, 8, 1.2, "pink") + G.person(18, 12, 1.1, "sky", "#D9954E"),
              "Marketing": lambda: megaphone(), "Finance": lambda: G.coin_stack(0, 24, 4, 26),
              "Management": lambda: G.chart()}


def megaphone():
    return "\n".join([path("M-30-12L20-38V38L-30 12Z", "red"), rect(-44, -14, 16, 28, 5, "paper"),
                      path("M-20 12L-14 34H0L-6 14", "paper", stroke_width=3),
                      path("M30-16q10 16 0 32M38-26q18 26 0 52", "none", stroke="orange", stroke_width=4)])


def jewel(col):
    return icon(G.gem(col, 0.95, 0, 2))


def departments(look):
    out = {}
    for d in DEPARTMENTS:
        col = DEPT_COLOUR[d]
        out[f"MainPopup/Department Information Popup/Jewel/{d}"] = jewel(col)
        badge = "\n".join([
            "\n".join(poly([(0, 0), (150 * math.cos(i * math.pi / 8), 150 * math.sin(i * math.pi / 8)),
                            (150 * math.cos(i * math.pi / 8 + .18), 150 * math.sin(i * math.pi / 8 + .18))],
                           light(c(col)), stroke="none", opacity="0.8") for i in range(16)),
            path("M-60 40L-80 110-56 96-40 118-20 60Z", "red"), path("M60 40L80 110 56 96 40 118 20 60Z", "red"),
            ball(0, 0, 80, col), circ(0, 0, 62, light(light(c(col))), stroke=shade(c(col)), stroke_width=4),
            g(DEPT_GLYPH[d](), "scale(1.1)", stroke_width="3.6"),
        ])
        out[f"AnimationPopupUI/DepartmentLevelUpPopup/{d}"] = doc(320, 320, 160, 150, badge)
    out["MainPopup/Department Information Popup/BaseJewel"] = icon("\n".join([
        ball(0, 2, 48, "tan", glint=False), circ(0, 2, 36, shade(c("sand")), stroke=shade(c("tan")),
                                                 stroke_width=3),
        g(path("M-28-42H28L53-12 0 52-53-12Z", "none", stroke=shade(c("tan")), stroke_width=5),
          "translate(0 2) scale(0.55)")]))
    out["MainPopup/Department Information Popup/EmployeeStarLevelImage"] = icon(G.level_star())
    return out


# ---- hub and buttons ----------------------------------------------------------------------------

def button_face(col, w=320, h=120, disabled=False):
    col = c(col)
    if disabled:
        return doc(w, h, w / 2, h / 2, rect(-w / 2 + 4, -h / 2 + 4, w - 8, h - 8, 40, "off", stroke="#A8977C",
                                           stroke_width=6))
    body = [rect(-w / 2 + 4, -h / 2 + 12, w - 8, h - 16, 40, INK, stroke="none", opacity="0.22"),
            rect(-w / 2 + 4, -h / 2 + 4, w - 8, h - 12, 40, mix(shade(col), deep(col), .5), stroke="none"),
            rect(-w / 2 + 4, -h / 2 + 4, w - 8, h - 30, 40, col, stroke="none"),
            rect(-w / 2 + 16, -h / 2 + 10, w - 32, (h - 30) * .4, 20, light(col), stroke="none", opacity="0.8"),
            ell(-w / 2 + 40, -h / 2 + 22, 14, 7, "white", stroke="none", transform=f"rotate(-20 {-w / 2 + 40} "
                                                                                    f"{-h / 2 + 22})"),
            rect(-w / 2 + 4, -h / 2 + 4, w - 8, h - 12, 40, "none", stroke_width=6)]
    return doc(w, h, w / 2, h / 2, "\n".join(body))


def profit_button(enabled, bag_svg):
    ring = "green" if enabled else "off"
    disc = "gold" if enabled else "#EFE4CC"
    body = [circ(0, 6, 58, INK, stroke="none", opacity="0.22"), circ(0, 0, 58, ring),
            circ(0, 0, 48, disc, stroke_width=3)]
    bag = icon_body(bag_svg)
    if not enabled:
        bag = base_twin(bag)
    body.append(g(bag, "translate(0 -2) scale(0.72)", stroke_width="5.5"))
    return icon("\n".join(body))


def quest_card(done):
    col = "green" if done else "sky"
    return doc(360, 140, 180, 70, "\n".join([
        rect(-172, -58, 344, 124, 40, INK, stroke="none", opacity="0.22"),
        rect(-172, -64, 344, 124, 40, "paper"),
        rect(-160, -52, 100, 100, 30, light(c(col)), stroke="none"),
        rect(-172, -64, 344, 124, 40, "none"),
        path("M132-26l16 22-16 22", "none", stroke=c(col), stroke_width=8),
    ]))


def guide_face(cheer):
    body = [ball(0, 0, 54, "paper", glint=False),
            path("M-16-50C-20-62-4-66 0-56C6-66 18-60 12-48", "paper"),
            path("M-26 16Q0 2 26 16Q20 36 0 36Q-20 36-26 16Z", "orange", stroke_width=3),
            ell(-36, 14, 8, 5, "blush", stroke="none", opacity="0.6"), ell(36, 14, 8, 5, "blush", stroke="none",
                                                                           opacity="0.6")]
    if cheer:
        body += [path("M-30-8q8-10 16 0M14-8q8-10 16 0", "none", stroke="eye", stroke_width=5),
                 sparkle(44, -40, 10, "gold"), sparkle(-48, -34, 7, "gold")]
    else:
        body += [ell(-20, -8, 6, 8, "eye", stroke="none"), ell(20, -8, 6, 8, "eye", stroke="none"),
                 circ(-22, -11, 2.4, "white", stroke="none"), circ(18, -11, 2.4, "white", stroke="none")]
    return icon("\n".join(body))


def gain_box(gain):
    col = "#E4F6D2" if gain else "#FFE4D2"
    line = "gain" if gain else "loss"
    arrow = G.arrow_up(0, 0, 0.9, "green") if gain else G.arrow_down(0, 0, 0.9, "red")
    return doc(200, 120, 100, 60, "\n".join([
        rect(-94, -54, 188, 108, 32, col, stroke=c(line), stroke_width=5),
        g(arrow, "translate(-58 0)")]))


def rank_band(i):
    col = ["gold", "#D8DDE8", "#E3A35E"][i - 1]
    field = ["#FFF1C2", "#EEF0F6", "#F8E2CC"][i - 1]
    return doc(600, 140, 300, 70, "\n".join([
        rect(-292, -52, 584, 116, 40, INK, stroke="none", opacity="0.22"),
        rect(-292, -62, 584, 116, 40, field, stroke=c(col), stroke_width=8),
        rect(-292, -62, 584, 116, 40, "none"),
        g(G.medal(col), "translate(-222 -12) scale(1.25)", stroke_width="3.2"),
    ]))


def assign_slot():
    return icon("\n".join([
        rect(-52, -52, 104, 104, 32, "sand", stroke="tan", stroke_width=4, stroke_dasharray="12 10"),
        circ(0, 0, 22, "paper", stroke="tan", stroke_width=4),
        path("M0-11v22M-11 0h22", "none", stroke="tan", stroke_width=6)]))


def window_icon():
    body = [rect(-60, -60, 120, 120, 30, "teal"), rect(-54, -20, 108, 74, 24, "cream", stroke="none"),
            path("M-60-28h120v-4a28 28 0 0 0-28-28h-64a28 28 0 0 0-28 28Z", "paper", stroke="none")]
    for i in range(6):
        x = -60 + i * 20
        fill = "red" if i % 2 == 0 else "paper"
        body.append(path(f"M{x} -40h20v12a10 10 0 0 1-20 0Z", fill, stroke="none"))
    body.append(path("M-60-40h120" + "".join("v12a10 10 0 0 1-20 0v-12" if False else "" for _ in range(1)),
                     "none", stroke_width=3))
    body.append(g(open_duck(), "translate(0 22) scale(0.62)", stroke_width="6.4"))
    body.append(rect(-60, -60, 120, 120, 30, "none"))
    return icon("\n".join(body))


def open_duck():
    return "\n".join([
        path("M-40 20C-52-10-30-30 0-22C4-58 44-60 48-30C50-18 42-10 34-8C50 0 44 24 20 28C0 30-30 30-40 20Z",
             "paper"),
        path("M48-30L66-24 48-16Z", "orange", stroke_width=3), circ(28, -36, 5, "eye", stroke="none"),
        path("M-20 4q14 14 30 0", "none", stroke=shade(c("paper")), stroke_width=4),
    ])


def social():
    """The town's chat, friends and invitation buttons, shaded like the hub icons."""
    chat = "\n".join([
        solid("M-54-40H34Q46-40 46-28V10Q46 22 34 22H-8L-34 44L-28 22H-54Q-60 22-60 10V-28Q-60-40-54-40Z",
              "paper"),
        solid("M8-20H52Q60-20 60-12V22Q60 30 52 30H46L50 48L30 30H8Q0 30 0 22V-12Q0-20 8-20Z", "green"),
        circ(-40, -10, 5, "orange", stroke_width=3), circ(-22, -10, 5, "orange", stroke_width=3),
        path("M14 6H46M14-4H38", "none", stroke="paper", stroke_width=5),
    ])
    friends = "\n".join([
        solid("M-8 50C-8 24 8 14 28 14S62 24 62 50Z", "sky"),
        solid("M6-14A22 22 0 1 1 50-14A22 22 0 1 1 6-14Z", "cream", 28, -14),
        solid("M-62 50C-62 22-44 10-22 10S18 22 18 50Z", "orange"),
        solid("M-47-20A25 25 0 1 1 3-20A25 25 0 1 1-47-20Z", "cream", -22, -20),
        circ(-30, -22, 2.5, "ink", stroke_width=2), circ(-14, -22, 2.5, "ink", stroke_width=2),
        path("M-28-10Q-22-5-16-10", stroke_width=3),
        circ(22, -16, 2.2, "ink", stroke_width=2), circ(35, -16, 2.2, "ink", stroke_width=2),
        path("M0-52C6-60 16-56 12-48L0-38L-12-48C-16-56-6-60 0-52Z", "red", stroke_width=3),
    ])
    invitation = "\n".join([
        solid("M-52-14L0-50L52-14V44H-52Z", "tan"),
        path("M-38-40H38V24H-38Z", "paper"),
        path("M0-28C8-38 22-30 14-18L0-4L-14-18C-22-30-8-38 0-28Z", "red", stroke_width=3),
        solid("M-52-14L0 22L52-14V44H-52Z", "gold", 0, 20),
        path("M-52 44L-8 12M52 44L8 12", stroke_width=3),
    ])
    return {"Hub/Chat": icon(chat), "Hub/Friends": icon(friends), "Hub/Invitation": icon(invitation)}


def hub(look):
    out = {f"Hub/{h}": look(f"Hub{h}") for h in ["Company", "Work", "Outside", "Quest", "Menu"]}
    out.update({f"Hub/{h}": look(h) for h in ["Shop", "Ranking", "Plaza", "Profit"]})
    out.update(social())
    out["Icon/Land"] = look("Land")
    out["Icon/Staff"] = look("Staff")
    out["Icon/Lock"] = icon(G.padlock())
    out["Icon/Notice"] = doc(64, 64, 32, 32, "\n".join([
        circ(0, 0, 26, "red", stroke_width=5), rect(-4, -16, 8, 20, 4, "paper", stroke="none"),
        circ(0, 12, 4.5, "paper", stroke="none")]))
    out["Icon/Window"] = window_icon()
    out["Icon/Sparkle"] = doc(64, 64, 32, 32, "\n".join([
        sparkle(0, 0, 30, "orange"), sparkle(0, 0, 24, "gold"), sparkle(0, 0, 11, "paper")]))
    out["Buttons/EnabledProfitButton"] = profit_button(True, look("Profit"))
    out["Buttons/DisabledProfitButton"] = profit_button(False, look("Profit"))
    out["MainPopup/GreenButton"] = button_face("green")
    out["MainPopup/DisabledButton"] = button_face("off", disabled=True)
    out["MainPopup/Store Information/AssignButton"] = assign_slot()
    out["QuestGuideNormal"] = quest_card(False)
    out["QuestGuideCompleted"] = quest_card(True)
    out["FaceNormal"] = guide_face(False)
    out["FaceCompleted"] = guide_face(True)
    out["FullScreenPopup/CompanyInformation/GreenBox"] = gain_box(True)
    out["FullScreenPopup/CompanyInformation/RedBox"] = gain_box(False)
    know = {"OperatingIncomeIncrease": G.coin_stack(-8, 30, 3, 24) + G.arrow_up(26, -14, 0.9),
            "CurrencyExchangeEfficiencyIncrease": G.exchange(),
            "MaxNumOfEmployeesIncrease": G.people_plus()}
    for k in KNOWHOW:
        out[f"GeneralPopup/KnowhowPopup/Knowhow/{k}"] = icon(tile(know[k], "sky"))
    sect = {"StoreCount": (G.store_front(), "pink"), "LandscapeCount": (G.tree_icon(), "mint"),
            "EmployeeCount": (G.people_plus(), "gold"), "CompanyLevel": (G.level_star(), "lilac")}
    for s in SECTIONS:
        body, col = sect[s]
        out[f"GeneralPopup/GrowthPopup/{s}"] = icon(tile(g(body, "scale(0.8)", stroke_width="5"), col))
    for i in (1, 2, 3):
        out[f"FullScreenPopup/IntegratedLeaderboardPopup/RankingElement{i}"] = rank_band(i)
    return out


# ---- unlock notices -----------------------------------------------------------------------------

UNLOCK = {
    "Fishing": (G.fishing_rod, "sky"), "Trade": (lambda: G.ship(0.95), "teal"), "Bank": (G.bank, "gold"),
    "StockMarket": (G.chart, "green"), "Mine": (G.pickaxe_gem, "lilac"), "Factory": (G.factory, "orange"),
    "ResearchLab": (G.flask, "mint"), "Garage": (lambda: G.car("red", 0, 0, 0.9), "sky"),
    "EmployeeBook": (lambda: G.book("blue") + G.paw(0, -8, 0.6, "orange"), "pink"),
    "LandscapeGarden": (G.garden, "green"), "Plaza": (G.tent, "sky"),
    "EmployeeCard": (lambda: G.card("sky"), "lilac"), "Ranking": (G.trophy, "gold"),
    "Achievement": (G.medal, "orange"), "FinancialStatements": (G.scroll_doc, "mint"),
    "Growth": (G.sprout, "green"), "Emblem": (G.shield, "lilac"), "LandscapeStatue": (G.duck_statue, "sky"),
    "PremiumEmployeeCard": (lambda: G.card("gold") + G.crown(0, -40, 0.7), "epic"),
    "LandscapeFountain": (G.fountain, "mint"), "ResignationLetter": (G.envelope, "pink"),
    "Knowhow": (G.bulb, "sky"), "StoreManager": (G.tie_badge, "orange"),
    "LandscapeClockTower": (lambda: G.clock(0, 0, 42), "teal"),
}


def unlock_icon(body, col):
    col = c(col)
    rays = "\n".join(poly([(0, 0), (62 * math.cos(i * math.pi / 6), 62 * math.sin(i * math.pi / 6)),
                           (62 * math.cos(i * math.pi / 6 + .26), 62 * math.sin(i * math.pi / 6 + .26))],
                          light(col), stroke="none", opacity="0.7") for i in range(12))
    return icon("\n".join([rays, circ(0, 0, 52, light(light(col)), stroke=col, stroke_width=5),
                           g(body, "scale(0.86)", stroke_width="4.6"), sparkle(44, -44, 9, "gold"),
                           sparkle(-46, 40, 6, "gold")]))


def unlocks(look):
    return {f"UnlockUI/{t}": unlock_icon(UNLOCK[t][0](), UNLOCK[t][1]) for t in CONTENTS + POPUP_CONTENTS}


# ---- world notices: bubbles over the town and plaza objects ------------------------------------

NOTICES = {
    "InProgress": G.hourglass, "Import": lambda: G.box_arrow(False), "Export": lambda: G.box_arrow(True),
    "EnergyAvailable": G.bolt, "NoBait": G.worm, "FullCapacity": G.bucket,
    "Expansion": lambda: G.store_front() + G.arrow_up(30, -30, 0.8), "EmployeeCapacity": G.people_plus,
    "Interaction": lambda: G.heart(0, -4, 1.0, "pink"),
}


def bubble(body):
    """A paper bubble with its tail pointing down at the object it belongs to."""
    shape = "M-46-54H46Q58-54 58-42V30Q58 42 46 42H14L0 58-14 42H-46Q-58 42-58 30V-42Q-58-54-46-54Z"
    return icon("\n".join([path(shape, INK, stroke="none", opacity="0.22", transform="translate(0 5)"),
                           solid(shape, "paper", 0, -6),
                           g(body, "translate(0 -6) scale(0.72)", stroke_width="5.5")]))


def count_bubble():
    """A wide bubble for a count, the staff figure at its left; the game writes the count to its right."""
    shape = "M-76-34H76Q88-34 88-22V14Q88 26 76 26H14L0 42-14 26H-76Q-88 26-88 14V-22Q-88-34-76-34Z"
    return doc(192, 96, 96, 48, "\n".join([
        path(shape, INK, stroke="none", opacity="0.22", transform="translate(0 5)"), solid(shape, "paper", 0, -4),
        g(G.person(0, 0, 1.0, "sky"), "translate(-58 -6) scale(0.9)", stroke_width="4.4")]))


def notices(look):
    out = {f"Notice/{n}": bubble(f()) for n, f in NOTICES.items()}
    out["Notice/ReceiveProceeds"] = bubble(icon_body(look("Cash")))
    out["Notice/Cumulated"] = bubble(icon_body(look("Profit")))
    out["Notice/Unassigned"] = count_bubble()
    return out
