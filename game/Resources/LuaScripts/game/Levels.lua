-- The levels of the game. Each level is dealt from its seed, so a level plays the same board every
-- time; the goal is one of
--   { kind = "score",   score = n }                       reach n points
--   { kind = "clear",   cells = { {r, c}, ... } }          clear every marked cell (a match over it)
--   { kind = "collect", colors = { {color = k, count = n}, ... } }  clear n tiles of colour k
-- within `moves` moves. `stars` are the scores of one, two and three stars; a won level has at
-- least one. Marked cells are written as masks ("#" marks a cell), rows top first.
local Levels = {}

-- name, size, colours, moves, seed, goal, stars
local defs = {
  -- First steps: small boards, few colours, generous moves.
  { name = "First light", size = 6, colors = 4, moves = 12, seed = 101, goal = { kind = "score", score = 900 } },
  { name = "Ripples", size = 6, colors = 4, moves = 12, seed = 102, goal = { kind = "score", score = 1200 } },
  { name = "Frost window", size = 6, colors = 4, moves = 14, seed = 103,
    mask = { "......", "......", "..##..", "..##..", "......", "......" } },
  { name = "Coral run", size = 6, colors = 5, moves = 15, seed = 104, goal = { kind = "collect", colors = { { color = 1, count = 15 } } } },
  { name = "Steady hands", size = 6, colors = 5, moves = 15, seed = 105, goal = { kind = "score", score = 1100 } },
  { name = "Twin panes", size = 6, colors = 5, moves = 16, seed = 106,
    mask = { "......", ".##...", ".##...", "...##.", "...##.", "......" } },
  { name = "Sun and sea", size = 6, colors = 5, moves = 16, seed = 107,
    goal = { kind = "collect", colors = { { color = 2, count = 12 }, { color = 3, count = 12 } } } },
  { name = "Floor tiles", size = 6, colors = 5, moves = 16, seed = 108,
    mask = { "......", "......", "......", "......", "......", "######" } },
  -- Wider boards.
  { name = "Open water", size = 7, colors = 5, moves = 16, seed = 109, goal = { kind = "score", score = 1500 } },
  { name = "Crossroads", size = 7, colors = 5, moves = 18, seed = 110,
    mask = { "...#...", "...#...", "...#...", "#######", "...#...", "...#...", "...#..." } },
  { name = "Violet hour", size = 7, colors = 5, moves = 18, seed = 111, goal = { kind = "collect", colors = { { color = 4, count = 20 } } } },
  { name = "Long shot", size = 7, colors = 5, moves = 14, seed = 112, goal = { kind = "score", score = 1600 } },
  { name = "Picture frame", size = 7, colors = 5, moves = 20, seed = 113,
    mask = { "#######", "#.....#", "#.....#", "#.....#", "#.....#", "#.....#", "#######" } },
  { name = "Skyline", size = 7, colors = 5, moves = 18, seed = 114,
    goal = { kind = "collect", colors = { { color = 5, count = 16 }, { color = 1, count = 16 } } } },
  { name = "Tide pool", size = 7, colors = 5, moves = 18, seed = 115, goal = { kind = "score", score = 2000 } },
  { name = "Diagonal", size = 7, colors = 5, moves = 18, seed = 116,
    mask = { "#......", ".#.....", "..#....", "...#...", "....#..", ".....#.", "......#" } },
  { name = "Harvest", size = 7, colors = 5, moves = 20, seed = 117,
    goal = { kind = "collect", colors = { { color = 2, count = 15 }, { color = 3, count = 15 }, { color = 4, count = 15 } } } },
  { name = "Checkers", size = 7, colors = 5, moves = 22, seed = 118,
    mask = { ".......", ".#.#.#.", ".......", ".#.#.#.", ".......", ".#.#.#.", "......." } },
  { name = "High tide", size = 7, colors = 5, moves = 16, seed = 119, goal = { kind = "score", score = 2200 } },
  { name = "Keystone", size = 7, colors = 5, moves = 20, seed = 120,
    mask = { ".......", "..###..", ".#####.", ".#####.", ".#####.", "..###..", "......." } },
  -- Big boards, six colours: fewer chance cascades, specials matter.
  { name = "Deep field", size = 8, colors = 6, moves = 18, seed = 121, goal = { kind = "score", score = 1800 } },
  { name = "Corners", size = 8, colors = 5, moves = 22, seed = 122,
    mask = { "##....##", "#......#", "........", "........", "........", "........", "#......#", "##....##" } },
  { name = "Leaf fall", size = 8, colors = 6, moves = 20, seed = 123, goal = { kind = "collect", colors = { { color = 6, count = 18 } } } },
  { name = "Lanterns", size = 8, colors = 6, moves = 20, seed = 124, goal = { kind = "score", score = 2200 } },
  { name = "Ladder", size = 8, colors = 5, moves = 24, seed = 125,
    mask = { "........", ".#....#.", ".######.", ".#....#.", ".#....#.", ".######.", ".#....#.", "........" } },
  { name = "Rainbow", size = 8, colors = 6, moves = 24, seed = 126,
    goal = { kind = "collect", colors = { { color = 1, count = 12 }, { color = 3, count = 12 }, { color = 5, count = 12 }, { color = 6, count = 12 } } } },
  { name = "Quick wits", size = 8, colors = 6, moves = 15, seed = 127, goal = { kind = "score", score = 1800 } },
  { name = "Hourglass", size = 8, colors = 5, moves = 24, seed = 128,
    mask = { "........", ".######.", "..####..", "...##...", "...##...", "..####..", ".######.", "........" } },
  { name = "Ember", size = 8, colors = 6, moves = 20, seed = 129,
    goal = { kind = "collect", colors = { { color = 1, count = 25 }, { color = 2, count = 20 } } } },
  { name = "Night market", size = 8, colors = 6, moves = 22, seed = 130, goal = { kind = "score", score = 2800 } },
  { name = "Full floor", size = 8, colors = 5, moves = 26, seed = 131,
    mask = { "........", "........", "........", "........", "........", "........", "########", "########" } },
  { name = "Mosaic", size = 8, colors = 6, moves = 24, seed = 132,
    goal = { kind = "collect", colors = { { color = 2, count = 20 }, { color = 4, count = 20 }, { color = 6, count = 20 } } } },
  { name = "Starlight", size = 8, colors = 6, moves = 20, seed = 133, goal = { kind = "score", score = 2600 } },
  { name = "Border patrol", size = 8, colors = 5, moves = 26, seed = 134,
    mask = { "........", ".######.", ".#....#.", ".#....#.", ".#....#.", ".#....#.", ".######.", "........" } },
  { name = "Last light", size = 8, colors = 6, moves = 22, seed = 135,
    goal = { kind = "collect", colors = { { color = 3, count = 24 }, { color = 5, count = 24 } } } },
  { name = "Grand finale", size = 8, colors = 6, moves = 25, seed = 136, goal = { kind = "score", score = 3400 } },
}

-- Moves, score goal and the scores of one, two and three stars, set from play-throughs of each level
-- by a player who takes the move that helps most on the board as it stands (game.Replay.greedy):
-- a score goal is a share of what that player makes in the level's moves (three quarters, less on
-- the first levels); a frost or colour goal gets 1.4 times the moves that player needs (more on the
-- first levels), and three more (Levels.pressure). That player earns two stars or one; three take
-- better play. game.Replay.tune(n) works a row out again after a change of the rules.
local tuned = {
  { 12, 1350, 1350, 1550, 2150 }, -- 1: score, bot 1790 in 8
  { 12, 3300, 3300, 3790, 5230 }, -- 2: score, bot 4360 in 5
  { 9, 0, 580, 1240, 1750 }, -- 3: clear, bot 1460 in 3
  { 9, 0, 580, 1240, 1750 }, -- 4: collect, bot 1460 in 3
  { 15, 500, 500, 770, 1090 }, -- 5: score, bot 910 in 10
  { 13, 0, 270, 570, 800 }, -- 6: clear, bot 670 in 6
  { 26, 0, 880, 1860, 2630 }, -- 7: collect, bot 2190 in 14
  { 11, 0, 560, 1200, 1690 }, -- 8: clear, bot 1410 in 5
  { 16, 1950, 1950, 2300, 3250 }, -- 9: score, bot 2710 in 16
  { 37, 0, 1540, 3260, 4610 }, -- 10: clear, bot 3840 in 24
  { 37, 0, 810, 1720, 2420 }, -- 11: collect, bot 2020 in 24
  { 14, 3000, 3000, 3450, 4860 }, -- 12: score, bot 4050 in 9
  { 33, 0, 3240, 6890, 9720 }, -- 13: clear, bot 8100 in 21
  { 12, 0, 1040, 2220, 3130 }, -- 14: collect, bot 2610 in 6
  { 18, 1900, 1900, 2190, 2630 }, -- 15: score, bot 2160 in 15
  { 26, 0, 1350, 2860, 4040 }, -- 16: clear, bot 3370 in 16
  { 17, 0, 1080, 2300, 3240 }, -- 17: collect, bot 2700 in 10
  { 12, 0, 340, 710, 1010 }, -- 18: clear, bot 840 in 6
  { 16, 2000, 2000, 2300, 3040 }, -- 19: score, bot 2530 in 10
  { 19, 0, 460, 970, 1370 }, -- 20: clear, bot 1140 in 11
  { 18, 1500, 1500, 1720, 2320 }, -- 21: score, bot 1930 in 11
  { 22, 0, 830, 1760, 2480 }, -- 22: clear, bot 2070 in 13
  { 23, 0, 520, 1110, 1570 }, -- 23: collect, bot 1310 in 14
  { 20, 1050, 1050, 1210, 1560 }, -- 24: score, bot 1300 in 16
  { 17, 0, 640, 1360, 1920 }, -- 25: clear, bot 1600 in 10
  { 23, 0, 580, 1240, 1750 }, -- 26: collect, bot 1460 in 14
  { 15, 600, 600, 730, 1030 }, -- 27: score, bot 860 in 13
  { 19, 0, 980, 2080, 2940 }, -- 28: clear, bot 2450 in 11
  { 33, 0, 1150, 2440, 3440 }, -- 29: collect, bot 2870 in 21
  { 22, 4050, 4050, 4660, 5740 }, -- 30: score, bot 4780 in 11
  { 17, 0, 1170, 2480, 3500 }, -- 31: clear, bot 2920 in 10
  { 33, 0, 1080, 2300, 3240 }, -- 32: collect, bot 2700 in 21
  { 20, 1250, 1250, 1470, 2080 }, -- 33: score, bot 1730 in 13
  { 12, 0, 390, 820, 1160 }, -- 34: clear, bot 970 in 6
  { 45, 0, 1130, 2410, 3400 }, -- 35: collect, bot 2830 in 30
  { 25, 1850, 1850, 2130, 2890 }, -- 36: score, bot 2410 in 17
}

-- After the hand-made levels, generated ones up to GAME_LEVELS. game.LevelTuning holds, for each,
-- the deal kept (the first of the generator's variants whose play-through fell in its level's
-- range) and its row of `tuned`.
local HAND_MADE = #defs
local GAME_LEVELS = 200
local LevelGen = require("game.LevelGen")
do
  local rows = require("game.LevelTuning")
  for n = HAND_MADE + 1, GAME_LEVELS do
    local row = rows[n - HAND_MADE]
    defs[n] = LevelGen.def(n, HAND_MADE + 1, GAME_LEVELS, row and row[1] or 0)
    if row ~= nil then
      tuned[n] = { row[2], row[3], row[4], row[5], row[6] }
    end
  end
end

-- How hard a level squeezes: the share of the greedy player's score a score goal asks for, and
-- the factor and extra moves a frost or colour goal gets over what that player needs. The first
-- ten levels forgive a player still learning; the generated ones tighten towards the last.
local LEARNING = 10
function Levels.pressure(n)
  if n < LEARNING then
    local t = (n - 1) / (LEARNING - 1)
    return { share = 0.5 + 0.25 * t, factor = 2 - 0.6 * t, extra = 3 }
  end
  if n <= HAND_MADE or n > GAME_LEVELS then
    return { share = 0.75, factor = 1.4, extra = 3 }
  end
  local t = (n - HAND_MADE - 1) / (GAME_LEVELS - HAND_MADE - 1)
  return { share = 0.76 + 0.12 * t, factor = 1.35 - 0.25 * t, extra = 3 - math.floor(2 * t + 0.5) }
end

-- How many levels are the game's own and how many of those were made by hand.
function Levels.own()
  return GAME_LEVELS, HAND_MADE
end

-- The number of frost or colour moves the greedy player should need on generated level n: the
-- range a deal of it is kept in. It rises through the levels.
function Levels.range(n)
  local t = (n - HAND_MADE - 1) / (GAME_LEVELS - HAND_MADE - 1)
  return math.floor(6 + 8 * t), math.floor(16 + 10 * t)
end

local function cellsOf(mask, n, number)
  if #mask ~= n then
    error(("level %d: the mask has %d rows, the board %d"):format(number, #mask, n), 3)
  end
  local cells = {}
  for r, row in ipairs(mask) do
    if #row ~= n then
      error(("level %d: mask row %d has %d cells, the board %d"):format(number, r, #row, n), 3)
    end
    for c = 1, n do
      if row:sub(c, c) == "#" then cells[#cells + 1] = { r, c } end
    end
  end
  return cells
end

local function build(number, def)
  local goal = def.goal
  if def.mask ~= nil then
    goal = { kind = "clear", cells = cellsOf(def.mask, def.size, number) }
  end
  local t = tuned[number]
  local moves, s = def.moves, def.stars
  if t ~= nil then
    moves, s = t[1], { t[3], t[4], t[5] }
    if goal.kind == "score" then
      goal = { kind = "score", score = t[2] }
    end
  end
  if s == nil and number <= GAME_LEVELS then
    -- A generated level not tuned yet (game.Replay.tune works its row out); a test fails on it.
    s = { 1, 2, 3 }
  elseif s == nil then
    error(("level %d has no star scores"):format(number), 2)
  end
  return {
    number = number,
    name = def.name,
    rows = def.size,
    cols = def.size,
    colors = def.colors,
    moves = moves,
    seed = def.seed,
    goal = goal,
    stars = { s[1], s[2], s[3] },
  }
end

-- ---- level packs ------------------------------------------------------------------------------
-- A level pack adds levels after the game's own: "LevelPack.txt" in the update folder (unpacked
-- there from a downloaded zip), JSON of the form
--   { "name": "Winter", "levels": [ { "name": "Thaw", "size": 7, "colors": 5, "moves": 20,
--     "seed": 9, "goal": { "kind": "score", "score": 1500 } | "mask": ["..#..", ...],
--     "stars": [1500, 1900, 2400] }, ... ] }
-- A pack that cannot be read is said once in the log and set aside; the game's own levels stay.
local PACK = "LevelPack"
local ownCount = #defs
local packName = nil

local function checkLevel(i, l)
  local function fail(what)
    error(("level %d of the pack (%s): %s"):format(i, type(l) == "table" and tostring(l.name) or "?", what), 0)
  end
  if type(l) ~= "table" then fail("it is not an object") end
  local function int(key, lo, hi)
    local v = l[key]
    if math.type(v) ~= "integer" or v < lo or v > hi then
      fail(("'%s' must be a whole number from %d to %d, not %s"):format(key, lo, hi, tostring(v)))
    end
    return v
  end
  if type(l.name) ~= "string" or l.name == "" then fail("'name' must be a text") end
  local size, colors = int("size", 5, 9), int("colors", 3, 6)
  int("moves", 1, 99)
  int("seed", 0, math.maxinteger)
  if type(l.stars) ~= "table" or #l.stars ~= 3 then fail("'stars' must be three scores") end
  for k = 1, 3 do
    local v = l.stars[k]
    if math.type(v) ~= "integer" or v < 1 or (k > 1 and v <= l.stars[k - 1]) then
      fail("'stars' must be three rising whole scores, not " .. tostring(v) .. " as star " .. k)
    end
  end
  local def = { name = l.name, size = size, colors = colors, moves = l.moves, seed = l.seed, stars = { l.stars[1], l.stars[2], l.stars[3] } }
  if l.mask ~= nil then
    if type(l.mask) ~= "table" then fail("'mask' must be a list of rows") end
    local any = false
    for r = 1, size do
      local row = l.mask[r]
      if type(row) ~= "string" or #row ~= size or row:find("[^#.]") then
        fail(("mask row %d must be %d of '#' and '.', not %s"):format(r, size, tostring(row)))
      end
      any = any or row:find("#", 1, true) ~= nil
    end
    if #l.mask ~= size then fail("'mask' must have " .. size .. " rows") end
    if not any then fail("'mask' marks no cell") end
    def.mask = l.mask
    return def
  end
  local goal = l.goal
  if type(goal) ~= "table" then fail("it has neither a 'goal' nor a 'mask'") end
  if goal.kind == "score" then
    if math.type(goal.score) ~= "integer" or goal.score < 1 then fail("a score goal needs a whole 'score' above 0") end
    def.goal = { kind = "score", score = goal.score }
  elseif goal.kind == "collect" then
    if type(goal.colors) ~= "table" or #goal.colors == 0 then fail("a collect goal needs 'colors'") end
    local wants = {}
    for k, want in ipairs(goal.colors) do
      if type(want) ~= "table" or math.type(want.color) ~= "integer" or want.color < 1 or want.color > colors
          or math.type(want.count) ~= "integer" or want.count < 1 then
        fail(("collect entry %d must be { color = 1..%d, count = above 0 }"):format(k, colors))
      end
      wants[k] = { color = want.color, count = want.count }
    end
    def.goal = { kind = "collect", colors = wants }
  else
    fail("the goal's 'kind' must be 'score' or 'collect' (or give a 'mask'), not " .. tostring(goal.kind))
  end
  return def
end

local function setAside(reason)
  CS.Vek.Log.Waring(("the level pack %s.txt is damaged (%s); it was set aside and the game plays its own levels"):format(PACK, reason), "Levels")
  local file = CS.Tesvalk.Engine.Application.persistentDataPath .. CS.ResManager.UPDATE_DIR .. PACK .. ".txt"
  os.remove(file .. ".damaged")
  os.rename(file, file .. ".damaged")
end

-- Reads the pack once per Lua environment; its levels follow the game's own.
local function loadPack()
  local text = CS.ResManager.GetInstance():LoadText(PACK)
  if text == nil then
    return
  end
  local data, err = require("rapidjson").decode(text)
  if data == nil then
    return setAside("not valid JSON: " .. tostring(err))
  end
  if type(data) ~= "table" or type(data.levels) ~= "table" or #data.levels == 0 then
    return setAside("it has no 'levels' list")
  end
  local added = {}
  for i, l in ipairs(data.levels) do
    local ok, def = pcall(checkLevel, i, l)
    if not ok then
      return setAside(def)
    end
    added[i] = def
  end
  for _, def in ipairs(added) do defs[#defs + 1] = def end
  packName = type(data.name) == "string" and data.name or "Level pack"
  CS.Vek.Log.Info(("level pack '%s': %d levels after the game's %d"):format(packName, #added, ownCount), "Levels")
end
loadPack()

-- The pack's name when one is installed, else nil; and how many levels the game has of its own.
function Levels.pack()
  return packName, ownCount
end

local built = {}

-- Generated level n dealt as the generator's `variant`, untuned: what game.Replay.tune starts from
-- when it looks for a deal to keep.
function Levels.variant(n, variant)
  return build(n, LevelGen.def(n, HAND_MADE + 1, GAME_LEVELS, variant))
end

function Levels.count()
  return #defs
end

-- Levels.get(n) -> the level table; a fresh copy each call, so a screen may keep or change it.
function Levels.get(n)
  local number = math.tointeger(n)
  if number == nil or number < 1 or number > #defs then
    error("Levels.get: there is no level " .. tostring(n) .. " (1 to " .. #defs .. ")", 2)
  end
  local level = built[number]
  if level == nil then
    level = build(number, defs[number])
    built[number] = level
  end
  local copy = {}
  for k, v in pairs(level) do copy[k] = v end
  copy.stars = { level.stars[1], level.stars[2], level.stars[3] }
  return copy
end

-- Stars for a finished level: 0 when lost, otherwise 1 to 3 by score.
function Levels.starsFor(level, score, won)
  if not won then
    return 0
  end
  local n = 1
  if score >= level.stars[2] then n = 2 end
  if score >= level.stars[3] then n = 3 end
  return n
end

local function thousands(n)
  local text = tostring(math.tointeger(n) or n)
  local out = text:reverse():gsub("(%d%d%d)", "%1,"):reverse()
  return (out:gsub("^,", ""))
end
Levels.thousands = thousands

-- What the player has to do, in words: "Score 1,200", "Clear 4 frosted tiles", "Collect 15 coral".
function Levels.describe(level)
  local goal = level.goal
  if goal.kind == "score" then
    return "Score " .. thousands(goal.score)
  elseif goal.kind == "clear" then
    return "Clear " .. #goal.cells .. " frosted tiles"
  end
  local names = require("core.theme").tileNames
  local parts = {}
  for _, want in ipairs(goal.colors) do
    parts[#parts + 1] = want.count .. " " .. names[want.color]
  end
  return "Collect " .. table.concat(parts, ", ")
end

return Levels
