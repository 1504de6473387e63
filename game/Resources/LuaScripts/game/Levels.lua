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
    mask = { "......", "......", "......", "......", "######", "######" } },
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
  { name = "Corners", size = 8, colors = 6, moves = 22, seed = 122,
    mask = { "##....##", "##....##", "........", "........", "........", "........", "##....##", "##....##" } },
  { name = "Leaf fall", size = 8, colors = 6, moves = 20, seed = 123, goal = { kind = "collect", colors = { { color = 6, count = 18 } } } },
  { name = "Lanterns", size = 8, colors = 6, moves = 20, seed = 124, goal = { kind = "score", score = 2200 } },
  { name = "Ladder", size = 8, colors = 6, moves = 24, seed = 125,
    mask = { ".#....#.", ".######.", ".#....#.", ".######.", ".#....#.", ".######.", ".#....#.", ".#....#." } },
  { name = "Rainbow", size = 8, colors = 6, moves = 24, seed = 126,
    goal = { kind = "collect", colors = { { color = 1, count = 12 }, { color = 3, count = 12 }, { color = 5, count = 12 }, { color = 6, count = 12 } } } },
  { name = "Quick wits", size = 8, colors = 6, moves = 15, seed = 127, goal = { kind = "score", score = 1800 } },
  { name = "Hourglass", size = 8, colors = 6, moves = 24, seed = 128,
    mask = { "########", ".######.", "..####..", "...##...", "...##...", "..####..", ".######.", "########" } },
  { name = "Ember", size = 8, colors = 6, moves = 20, seed = 129,
    goal = { kind = "collect", colors = { { color = 1, count = 25 }, { color = 2, count = 20 } } } },
  { name = "Night market", size = 8, colors = 6, moves = 22, seed = 130, goal = { kind = "score", score = 2800 } },
  { name = "Full floor", size = 8, colors = 6, moves = 26, seed = 131,
    mask = { "........", "........", "........", "........", "########", "########", "########", "########" } },
  { name = "Mosaic", size = 8, colors = 6, moves = 24, seed = 132,
    goal = { kind = "collect", colors = { { color = 2, count = 20 }, { color = 4, count = 20 }, { color = 6, count = 20 } } } },
  { name = "Starlight", size = 8, colors = 6, moves = 20, seed = 133, goal = { kind = "score", score = 2600 } },
  { name = "Border patrol", size = 8, colors = 6, moves = 26, seed = 134,
    mask = { "########", "#......#", "#......#", "#......#", "#......#", "#......#", "#......#", "########" } },
  { name = "Last light", size = 8, colors = 6, moves = 22, seed = 135,
    goal = { kind = "collect", colors = { { color = 3, count = 24 }, { color = 5, count = 24 } } } },
  { name = "Grand finale", size = 8, colors = 6, moves = 25, seed = 136, goal = { kind = "score", score = 3400 } },
}

-- Star scores, from play-throughs of each level by a player who takes the best-scoring move it sees
-- (see game.Replay): one star for winning, two and three for playing well beyond that.
local stars = {}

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
  local s = stars[number] or def.stars
  if s == nil then
    -- Uncalibrated: a score goal's target earns one star, the rest scale with the moves.
    local base = goal.kind == "score" and goal.score or def.moves * 60
    s = { base, math.floor(base * 1.4 / 10) * 10, math.floor(base * 1.9 / 10) * 10 }
  end
  return {
    number = number,
    name = def.name,
    rows = def.size,
    cols = def.size,
    colors = def.colors,
    moves = def.moves,
    seed = def.seed,
    goal = goal,
    stars = { s[1], s[2], s[3] },
  }
end

local built = {}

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
