"""Every sprite the game loads, by family: its path under assets/Sprites/, what it shows, where and how big."""

SPECIES = ("fox rabbit bear cat sheep frog panda beagle pig koala penguin raccoon lion mouse deer owl elephant "
           "hedgehog tiger otter cow monkey squirrel giraffe hippo wolf alpaca crocodile sloth zebra axolotl "
           "walrus").split()
STORES = ["BookStore", "StationeryStore", "CakeShop", "IceCreamShop", "FlowerShop", "CoffeeShop", "DonutShop",
          "RamenStore", "HamburgerStore", "ClothingStore", "ToyStore", "VegetableStore", "PerfumeStore",
          "Pharmacy", "ChocolateShop", "HardwareStore"]
LANDSCAPES = ["Garden", "Statue", "Fountain", "ClockTower"]
GROWTH = ["TemporaryOffice", "MicroEnterprise", "SmallEnterprise", "MediumSizedEnterprise", "LargeEnterprise",
          "TopEnterprise"]
SKILLS = ["Planning", "Evaluation", "Creativity", "Promotion", "Calculation", "Accounting", "Insight", "Analysis",
          "Attracting", "Kindness"]
GRADES = ["Common", "Rare", "Epic", "Elite"]
DEPARTMENTS = ["HumanResources", "Marketing", "Finance", "Management"]
RESOURCES = ["Cash", "EmployeeCoin", "GoldenKey", "Crystal", "EmblemPoint", "GachaTicket", "Dice"]
CONTENTS = ["Fishing", "Trade", "Bank", "StockMarket", "Mine", "Factory", "ResearchLab", "Garage"]
POPUP_CONTENTS = ["EmployeeBook", "LandscapeGarden", "Plaza", "EmployeeCard", "Ranking", "Achievement",
                  "FinancialStatements", "Growth", "Emblem", "LandscapeStatue", "PremiumEmployeeCard",
                  "LandscapeFountain", "ResignationLetter", "Knowhow", "StoreManager", "LandscapeClockTower"]
MINERALS = ["Silver", "Gold", "Sapphire", "Emerald", "Ruby", "Diamond"]
PRODUCTS = ["Earrings", "Ring", "Bracelet", "Pendant"]
FISH = ["StarFish", "JellyFish", "Shrimp", "Seahorse", "SeaBream", "Crotch", "Eel", "Tuna"]
STOCKS = ["Whale", "BlowFish", "Turtle", "Shell"]
FRUITS = ["Banana", "Grape", "Cherry", "Kiwi", "Mango", "Melon"]
GACHA = ["Purple", "Green", "Blue", "Gray"]
MEMBERSHIP = ["Gold", "Saphire", "Emerald", "Ruby", "Diamond"]
KNOWHOW = ["OperatingIncomeIncrease", "CurrencyExchangeEfficiencyIncrease", "MaxNumOfEmployeesIncrease"]
SECTIONS = ["StoreCount", "LandscapeCount", "EmployeeCount", "CompanyLevel"]
BACKDROPS = ["Town", "Sea", "Forest", "DarkForest"]
HUB = ["Company", "Work", "Outside", "Quest", "Menu", "Shop", "Ranking", "Plaza", "Profit"]
SPEAKERS = ["Jack", "Luna", "Blue", "Berry", "Mocha", "Carrot"]
NPCS = ["Blue", "Berry", "Mocha", "Carrot"]


class Family:
    def __init__(self, name, where, size, rows, make=None, note=""):
        self.name, self.where, self.size, self.rows, self.make, self.note = name, where, size, rows, make, note
        self.paths = [p for p, _ in rows]


def _families():
    F = []

    def fam(name, where, size, rows, make=None, note=""):
        F.append(Family(name, where, size, rows, make, note))

    fam("Characters", "employee cards, store rows, avatar rings, bingo cells, book, fitting room", "56 to 300 px",
        [(f"Employees/Character{i + 1}", f"{s} employee, bust") for i, s in enumerate(SPECIES)] +
        [("Employees/Character1_2", "fox in captain's uniform (costume on sale)"),
         ("Employees/Character3_2", "bear in chef's whites (costume on sale)"),
         ("Employees/Character7_2", "panda as a star wizard (costume on sale)"),
         ("Employees/Character22_2", "monkey on safari (costume on sale)"),
         ("Employees/DefaultAvatar", "duck bust shown before an avatar is chosen")], "characters.sprites")
    avatars = [f"Character{i + 1}" for i in range(32)] + ["Character1_2", "Character3_2", "Character7_2",
                                                          "Character22_2"]
    fam("Plaza avatars", "plaza room",
        "about 90 x 126 px",
        [(f"Plaza/Avatar/{a}/{f}{k}", f"{a} {w}, frame {k}") for a in avatars
         for f, w in [("Down", "walking towards us"), ("Up", "walking away"), ("Side", "walking right")]
         for k in range(3)], "avatars.avatars",
        "256 x 360, feet at (128, 340). Three frames a facing: 0 stands, 1 and 2 step; the left facing is Side "
        "mirrored. The plaza hosts under `Plaza/` use the same build.")
    fam("Stores", "town map (cell 320 x 160 at zoom), catalogue cards, store rows", "70 to 240 px",
        [(f"Store/{s}", f"isometric {s} on its pastel plot") for s in STORES], "buildings.stores")
    fam("Landscapes", "town map, landscape catalogue", "70 to 240 px",
        [(f"Landscape/{s}", f"isometric {s} on grass") for s in LANDSCAPES], "buildings.landscapes")
    fam("Headquarters", "town map beside the grid, company screens", "180 to 520 px",
        [(f"Company/{s}", f"headquarters, growth stage {i + 1} of 6, with a blank sign board")
         for i, s in enumerate(GROWTH)], "buildings.headquarters", _sign_note())
    fam("Town", "town map: lots, trees, ducks, side contents, ground", "40 to 320 px",
        [("Town/LotEmpty", "free grass lot"), ("Town/LotForSale", "lot with a sale sign"),
         ("Town/Tree", "round tree"), ("Town/TreeBlossom", "blossom tree"), ("Town/TreePine", "pine"),
         ("Town/DuckWhite", "white duck customer, facing the viewer"),
         ("Town/DuckWhiteBack", "white duck customer, walking away"),
         ("Town/DuckYellow", "yellow duck customer with a shopping bag, facing the viewer"),
         ("Town/DuckYellowBack", "yellow duck customer, walking away"),
         ("Town/Ship", "trade ship"), ("Town/Mine", "mine entrance in a rock"),
         ("Town/Factory", "jewellery factory"), ("Town/FishingSpot", "jetty with rod and bucket"),
         ("Town/Garage", "garage with an open door (the car is drawn on top)"),
         ("Town/ResearchLab", "research lab with a dome"), ("Town/StockMarket", "stock exchange with a ticker"),
         ("Town/Bank", "bank with columns"), ("Town/MineralStorage", "crate of ore"),
         ("Town/FruitBox", "wooden fruit box"), ("Town/Locked", "padlocked plot of a content not yet open"),
         ("Town/Ground", "the whole ground: meadow, roads, forest and coast over x -10..10, y -7..15")],
        "buildings.town",
        "Anchors: lots and the side contents (factory, fishing spot, garage, lab, stock market, bank, mineral "
        "storage, locked plot) as stores, (160, 236) in 320 x 320; Ship (136, 200) in 280 x 250; Mine (156, 180) in "
        "320 x 260; trees (64, 112) and ducks (66, 116) in 128 x 128, ducks facing left and drawn at 0.54, mirrored "
        "to turn; fruit box centred in 128 x 128. `Town/Ground` covers world x -10..10 and y -7..15 at 182.857 px a "
        "world unit (a cell's diamond is 320 x 160), with the grid's centre (the centre of cell (5, 5), at world "
        "(0, 5.88)) at its pixel (1828.6, 1667.7); the coast runs along the lower left and the bottom edge, where the sea (#6CD2EA) "
        "meets the picture's border, the forest round the sides, and the meadow above the grid is left clear for "
        "the headquarters and the side contents.")
    fam("Currencies", "banner counters, price pills, rewards, gacha", "40 to 128 px",
        [(r, f"{r} icon") for r in RESOURCES] +
        [(f"FullScreenPopup/GrowthPass/{r}", f"{r} reward of the growth pass") for r in RESOURCES[:3]] +
        [(f"AnimationPopupUI/GachaResultPopup/{r}", f"{r} prize of the gacha")
         for r in ["Cash", "Crystal", "EmblemPoint", "EmployeeCoin"]] +
        [("FullScreenPopup/MineSweeper/Dice", "die reward of the board")], "icons.currencies")
    fam("Skills", "employee screens, education", "64 to 128 px",
        [(f"EmployeeSkills/{s}", f"{s} glyph on its department's tile") for s in SKILLS] +
        [(f"EmployeeSkills/Base/{s}", f"{s}, not yet learnt (tan twin)") for s in SKILLS] +
        [(f"EmployeeSkills/Level/{s}", f"level badge of {s}") for s in SKILLS], "icons.skills")
    fam("Grades", "recruitment cards, employee cards, department rows", "60 to 300 px",
        [(f"MainPopup/Employee Recruitment/Grade/{g}", f"{g} card background: halo, stars") for g in GRADES] +
        [("MainPopup/Employee Recruitment/Grade/BaseGrade", "empty card background")] +
        [(f"MainPopup/Employee Information/Grade/{g}", f"{g} name band") for g in GRADES] +
        [(f"Recruitment/{g}", f"{g} résumé flying in") for g in GRADES] +
        [(f"Recruitment/{b}", f"first-recruitment backdrop: {b}") for b in BACKDROPS], "icons.grades")
    fam("Departments", "department screen and its level-up", "64 to 400 px",
        [(f"MainPopup/Department Information Popup/Jewel/{d}", f"{d} jewel") for d in DEPARTMENTS] +
        [("MainPopup/Department Information Popup/BaseJewel", "empty jewel socket"),
         ("MainPopup/Department Information Popup/EmployeeStarLevelImage", "employee level star")] +
        [(f"AnimationPopupUI/DepartmentLevelUpPopup/{d}", f"{d} level-up emblem") for d in DEPARTMENTS],
        "icons.departments")
    fam("Hub and buttons", "hub bar, side buttons, company screen, quests", "64 to 200 px",
        [(f"Hub/{h}", f"hub icon: {h}") for h in HUB] +
        [("Hub/Chat", "chat bubbles of the town's chat bar"), ("Hub/Friends", "two friends with a heart"),
         ("Hub/Invitation", "envelope with a heart")] +
        [("Icon/Land", "land counter"), ("Icon/Staff", "staff counter"), ("Icon/Lock", "padlock"),
         ("Icon/Notice", "red notice dot"), ("Icon/Window", "the window's icon"),
         ("Icon/Sparkle", "gold sparkle of the touch particles")] +
        [("Buttons/EnabledProfitButton", "profit bag, ready"), ("Buttons/DisabledProfitButton", "profit bag, waiting"),
         ("MainPopup/GreenButton", "green button face"), ("MainPopup/DisabledButton", "disabled button face"),
         ("MainPopup/Store Information/AssignButton", "empty staff slot with a plus"),
         ("QuestGuideNormal", "quest guide card"), ("QuestGuideCompleted", "quest guide card, done"),
         ("FaceNormal", "guide face, waiting"), ("FaceCompleted", "guide face, cheering"),
         ("FullScreenPopup/CompanyInformation/GreenBox", "gain box"),
         ("FullScreenPopup/CompanyInformation/RedBox", "loss box")] +
        [(f"GeneralPopup/KnowhowPopup/Knowhow/{k}", f"know-how: {k}") for k in KNOWHOW] +
        [(f"GeneralPopup/GrowthPopup/{s}", f"growth goal: {s}") for s in SECTIONS] +
        [(f"FullScreenPopup/IntegratedLeaderboardPopup/RankingElement{i}", f"rank band {i}") for i in (1, 2, 3)],
        "icons.hub")
    fam("World notices", "bubbles over town and plaza objects", "48 to 96 px",
        [("Notice/InProgress", "work under way (fishing, factory, research)"),
         ("Notice/Import", "the ship waits to import"), ("Notice/Export", "the ship waits to export"),
         ("Notice/ReceiveProceeds", "the ship's proceeds wait"), ("Notice/EnergyAvailable", "energy to spend"),
         ("Notice/NoBait", "the fishing spot has no bait"), ("Notice/FullCapacity", "the catch is full"),
         ("Notice/Unassigned", "staff slots free in a store; the game writes the count on its right"),
         ("Notice/Expansion", "a store can expand"), ("Notice/EmployeeCapacity", "room for more employees"),
         ("Notice/Cumulated", "money has piled up"), ("Notice/Interaction", "a plaza greeting")],
        "icons.notices", "Tails point down at (64, 122) in 128 x 128, and at (96, 90) in the 192 x 96 count bubble.")
    fam("Unlock notices", "unlock screens", "200 px",
        [(f"UnlockUI/{t}", f"unlocked content: {t}") for t in CONTENTS + POPUP_CONTENTS], "icons.unlocks")
    fam("Speakers", "dialogue box portraits; plaza hosts", "300 px",
        [(f"UnlockUI/Speaker/{s}", f"portrait of {s}") for s in SPEAKERS] +
        [(f"Plaza/{n}", f"plaza host {n}, standing") for n in NPCS], "characters.speakers")
    fam("Plaza", "plaza room", "map 2000 x 1500 px, seen from above; pieces 64 to 128 px",
        [("Plaza/Map", "the plaza from above: paving, fountain, four host stalls, houses with doors, trees"),
         ("Plaza/Door", "door that takes the avatar elsewhere"), ("Plaza/Treasure", "treasure chest, closed"),
         ("Plaza/TreasureOpen", "treasure chest, open with coins"),
         ("Plaza/Greeting", "two speech bubbles and a heart: greetings"), ("Plaza/Pad", "the walking pad's arrows"),
         ("Plaza/Hourglass", "hourglass: the greeting cool-down")], "plaza.plaza")
    fam("Minerals and jewels", "mine, mineral storage, factory", "64 to 160 px",
        [(f"FullScreenPopup/Mine/Minerals/{m}", f"{m} gem") for m in MINERALS] +
        [(f"FullScreenPopup/Mine/Animation/Minerals/{m}", f"rock with {m} ore") for m in MINERALS] +
        [(f"FullScreenPopup/Factory/Products/{m}{p}", f"{m} {p.lower()}") for m in MINERALS for p in PRODUCTS],
        "goods.minerals")
    fam("Fish, fruits and stocks", "fishing, trade, stock market", "64 to 160 px",
        [(f"FullScreenPopup/Fishing/{f}", f"{f}") for f in FISH] +
        [(f"Trade/Fruits/{f}", f"{f}") for f in FRUITS] +
        [(f"FullScreenPopup/StockMarket/Stock/{s}", f"{s} company logo") for s in STOCKS] +
        [("FullScreenPopup/StockMarket/UpArrow", "price up"), ("FullScreenPopup/StockMarket/DownArrow", "price down"),
         ("FullScreenPopup/StockMarket/Maintained", "price unchanged")], "goods.catch")
    fam("Side business pieces", "side business screens", "48 to 256 px",
        [("Icon/Energy", "energy of a side business"), ("Icon/Ad", "watch an ad for a reward"),
         ("Icon/Oxygen", "oxygen of a mine run"), ("FullScreenPopup/Mine/Cart", "mine cart on its rail"),
         ("FullScreenPopup/Mine/Lamp", "miner's hanging lamp"),
         ("FullScreenPopup/Mine/Arrow", "a way out of a mine room, pointing up"),
         ("FullScreenPopup/Mine/Cave", "the cave behind a mine run")], "business.sprites")
    fam("Side business places", "factory, fishing, garage and research lab screens", "full screen; props 128 to 500 px",
        [("FullScreenPopup/Factory/Workshop", "the jeweller's workshop: plank walls, arched window, gem jars"),
         ("FullScreenPopup/Fishing/Pier", "the fishing pier: sky, sea with waves, the rod over the water, boards"),
         ("FullScreenPopup/Fishing/Splash", "water thrown up by a leaping fish"),
         ("FullScreenPopup/Fishing/Bait", "a tin of bait with a worm"),
         ("FullScreenPopup/Fishing/Bucket", "the catch bucket"),
         ("FullScreenPopup/Garage/Showroom", "the car showroom: glass front, spotlights, chequered floor"),
         ("FullScreenPopup/Garage/Arrow", "the upgrade arrow between two cars"),
         ("FullScreenPopup/ResearchLab/Laboratory", "the lab: mint tiles, round window, flask shelves"),
         ("FullScreenPopup/ResearchLab/Flask", "a research flask that holds the stage number")],
        "scenes.sprites", "The places are 1310 x 2840, the screen itself, drawn to their edges.")
    fam("Garage", "garage on the town map and its screen", "100 to 400 px",
        [(f"FullScreenPopup/Garage/Car{i}", f"car of garage level {i}") for i in range(5)] +
        [(f"FullScreenPopup/Garage/CarRoad{i}", f"car of level {i} driving on the road") for i in range(5)],
        "goods.cars")
    fam("Gacha, passes and membership", "plaza gacha, shop, growth pass", "64 to 400 px",
        [(f"GeneralPopup/GachaPopup/{g}Panel", f"{g} prize panel") for g in GACHA] +
        [(f"AnimationPopupUI/GachaResultPopup/{g}Ball", f"{g} capsule") for g in GACHA] +
        [(f"AnimationPopupUI/GachaResultPopup/{g}Box", f"{g} prize box") for g in GACHA] +
        [(f"AnimationPopupUI/MultipleGachaResultPopup/{g}{t}", f"{g} capsule holding {t}")
         for g in GACHA for t in (["EmblemPoint", "Crystal", "EmployeeCoin", "Cash"] if g == "Purple"
                                  else ["EmployeeCoin", "Cash"])] +
        [("Icon/MembershipNone", "membership button, no grade")] +
        [(f"Icon/Membership{m}", f"membership button, {m}") for m in MEMBERSHIP] +
        [("Icon/VIP", "VIP icon and offer: a gold gem on lilac")] +
        [(f"FullScreenPopup/MembershipPopup/{m}Panel", f"{m} member card") for m in MEMBERSHIP] +
        [(f"FullScreenPopup/MembershipPopup/{m}", f"{m} membership badge") for m in MEMBERSHIP] +
        [(f"FullScreenPopup/FittingRoom/{t}", f"costume tab: {t}") for t in ["Base", "Costume1", "Costume2"]],
        "goods.gacha")
    fam("Rewards", "main-screen reward icons, quests, achievements, passes, gift box", "64 to 400 px",
        [("Rewards/GiftBox", "gift box with a ribbon"), ("Rewards/AttendancePass", "calendar with a check"),
         ("Rewards/GrowthPass", "sprout in a pot with a rising arrow"), ("Rewards/Star", "stage star, won"),
         ("Rewards/Medal", "medal of a finished achievement"), ("Rewards/Stamp", "red claimed stamp"),
         ("Rewards/Light", "turning light behind a reward"), ("Rewards/Marking", "gold mark of a reward due")],
        "rewards.sprites")
    fam("Inventory items", "inventory slots and the picked item", "96 to 240 px",
        [("Items/GiftBox", "gift box with a ribbon")] +
        [(f"Items/{name}", f"parcel of the {words}") for name, words in [
            ("WelcomePackage", "welcome package: green, a heart"), ("BeginnerPackage", "beginner package: sky, a star"),
            ("StarterPackage", "starter package: orange, two stars"),
            ("AdvancedPackage", "advanced package: blue, three stars"), ("MasterPackage", "master package: lilac, a crown"),
            ("VIPPackage", "VIP package: pink, a lilac gem"), ("FirstWeeklyPackage", "weekly package: teal, a ticket"),
            ("FirstMonthlyPackage", "monthly package: red, a sky gem")]] +
        [("Items/PremiumGrowthPass", "growth pass with the premium crown"),
         ("Items/PremiumAttendancePass", "attendance calendar with the premium crown"),
         ("Items/MembershipPoint", "gold membership point with a star"),
         ("Items/Recommendation", "letter of recommendation with hearts"),
         ("Items/Costumes/Character1_2", "the fox's captain's uniform: the fox wearing it, a hanger badge"),
         ("Items/Costumes/Character3_2", "the bear's chef's whites: the bear wearing them, a hanger badge"),
         ("Items/Costumes/Character7_2", "the panda's star wizard robe: the panda wearing it, a hanger badge"),
         ("Items/Costumes/Character22_2", "the monkey's safari outfit: the monkey wearing it, a hanger badge"),
         ("Icon/Inventory", "leather satchel: the menu's way into the inventory")],
        "items.sprites")
    fam("Mini games", "dice board, card matching, mine sweeper", "64 to 160 px",
        [(f"FullScreenPopup/MiniGameRewardedBoard/{i}", f"die face {i}") for i in range(1, 7)] +
        [(f"FullScreenPopup/CardMatching/Card{i}", f"card picture {i}") for i in range(1, 9)] +
        [(f"FullScreenPopup/MineSweeper/{k}", f"cell: {k}") for k in ["Mine", "Fish", "Tree"]], "goods.games")
    fam("Story and titles", "opening story, title screen", "full screen",
        [("Story/WakeUp", "opening story, waking up: the boss on a cot in the hut, Jack at the door"),
         ("Story/Note", "opening story, the note: an envelope slides in under the door"),
         ("Story/OpenedNote", "opening story, the opened note: the letter, a heart seal and a paw signature")] +
        [("Title/English", "title picture, Latin name"), ("Title/Korean", "title picture, Hangul name (쿼베일)")],
        "buildings.story")
    return F


FAMILIES = None


def _sign_note():
    import buildings
    rows = ["Anchor (260, 340) in 520 x 480. Name boards lie on the front-left wall, which falls 26.57 degrees "
            "to the right (text sheared by `matrix(1 .5 0 1)`):", "", "| State | Board centre | Board size |",
            "|---|---|---|"]
    for s in GROWTH:
        x, y, w, h = buildings.sign_centre(s)
        rows.append(f"| {s} | ({x:.0f}, {y:.0f}) | {w} x {h} |")
    return "\n".join(rows)


def readme(undrawn=()):
    out = ["# Sprites\n",
           "Every picture of the game, as SVG. A sprite is loaded by its path here without `.svg` after `Sprites/`.",
           "They are written by `tools/art/build.py` from the shapes in `tools/art/`; edit those and run it again.",
           "Look and rules: `docs/look.md`. Isometric pieces use the anchors given there.",
           "Contact sheets of every family, at about their size on screen: `python3 tools/art/sheets.py` "
           "(written to `out/sheets/`).\n"]
    for f in FAMILIES:
        if f.name in undrawn:
            out.append(f"## {f.name} (not drawn yet)\n\nShown in: {f.where}. Size on screen: {f.size}.\n")
            out.append("| Path | Shows | Where | Size |\n|---|---|---|---|")
            out += [f"| {p} | {w} | {f.where} | {f.size} |" for p, w in f.rows]
            out.append("")
            continue
        out.append(f"## {f.name}\n\nShown in: {f.where}. Size on screen: {f.size}.\n")
        if f.note:
            out.append(f.note + "\n")
        out.append("| Path | Shows | Where | Size |\n|---|---|---|---|")
        out += [f"| `{p}` | {w} | {f.where} | {f.size} |" for p, w in f.rows]
        out.append("")
    return "\n".join(out) + "\n"


FAMILIES = _families()
