-- The levels after the hand-made ones, dealt from their number: the same level on every machine
-- and every run. Each run of three levels holds one of each goal (score, frost, colours) in an
-- order of its own; boards grow, colours go up to six, the frost covers more of the board and the
-- colour goals ask for more, while game.Levels.pressure tightens the moves the player is given.
-- The moves, score goals and stars come from game/LevelTuning.lua, worked out from play-throughs.
local LevelGen = {}

-- Its own small generator (the one game.Match uses, another stream), so the levels never move when
-- something else draws random numbers.
local function rng(seed)
  local s = seed ~ 0x2545F4914F6CDD1D
  return function(n)
    s = s * 6364136223846793005 + 1442695040888963407
    return ((s >> 33) % n) + 1
  end
end

local ADJECTIVES = { "Amber", "Silver", "Quiet", "Hidden", "Golden", "Misty", "Copper", "Velvet",
  "Hollow", "Crimson", "Frozen", "Sunken", "Wild", "Distant", "Painted", "Restless" }
local NOUNS = { "Meadow", "Harbour", "Lantern", "Orchard", "Canyon", "Garden", "Lagoon", "Ridge",
  "Spire", "Willow", "Comet", "Grove", "Tide", "Summit", "Bazaar", "Current" }

-- Every number gets its own pair: 37 is odd, so n * 37 walks all 256 pairs before one repeats.
local function nameOf(n)
  local i = (n * 37) % (#ADJECTIVES * #NOUNS)
  return ADJECTIVES[i // #NOUNS + 1] .. " " .. NOUNS[i % #NOUNS + 1]
end

-- ---- frost shapes: each fills `grid` (size x size of booleans) ----------------------------------

local function set(grid, r, c)
  if grid[r] ~= nil and c >= 1 and c <= #grid then grid[r][c] = true end
end

local SHAPES = {
  -- A ring `inset` cells in from the edge.
  function(grid, n, pick)
    local inset = pick(2) - 1
    for k = 1 + inset, n - inset do
      set(grid, 1 + inset, k) set(grid, n - inset, k) set(grid, k, 1 + inset) set(grid, k, n - inset)
    end
  end,
  -- The bottom rows, where falling tiles reach last.
  function(grid, n, pick)
    for r = n - pick(2), n do
      for c = 1, n do set(grid, r, c) end
    end
  end,
  -- A cross through the middle, one or two cells thick.
  function(grid, n, pick)
    local lo, hi = (n + 1) // 2, (n + 2) // 2
    if pick(2) == 1 then hi = lo end
    for k = 1, n do
      for m = lo, hi do set(grid, m, k) set(grid, k, m) end
    end
  end,
  -- Both diagonals.
  function(grid, n)
    for k = 1, n do set(grid, k, k) set(grid, k, n + 1 - k) end
  end,
  -- A diamond about the centre.
  function(grid, n, pick)
    local mid, reach = (n + 1) / 2, (n - 1) / 2 - (pick(2) - 1)
    for r = 1, n do
      for c = 1, n do
        if math.abs(r - mid) + math.abs(c - mid) <= reach then set(grid, r, c) end
      end
    end
  end,
  -- Columns with gaps between them.
  function(grid, n, pick)
    local from = pick(2)
    for c = from, n, 2 + (pick(2) - 1) do
      for r = 1, n do set(grid, r, c) end
    end
  end,
  -- The four corners.
  function(grid, n, pick)
    local k = 1 + pick(2)
    for r = 1, k do
      for c = 1, k + 1 - r do
        set(grid, r, c) set(grid, r, n + 1 - c) set(grid, n + 1 - r, c) set(grid, n + 1 - r, n + 1 - c)
      end
    end
  end,
  -- A scatter mirrored left to right, denser on later levels (`fill` from 0 to 1).
  function(grid, n, pick, fill)
    local chance = math.floor(18 + 30 * fill)
    for r = 1, n do
      for c = 1, (n + 1) // 2 do
        if pick(100) <= chance then set(grid, r, c) set(grid, r, n + 1 - c) end
      end
    end
  end,
}

local function maskOf(n, pick, fill)
  local grid = {}
  for r = 1, n do grid[r] = {} end
  SHAPES[pick(#SHAPES)](grid, n, pick, fill)
  -- Later levels lay a second shape over the first.
  if pick(100) <= math.floor(60 * fill) then SHAPES[pick(#SHAPES)](grid, n, pick, fill) end
  local rows, any = {}, false
  for r = 1, n do
    local cells = {}
    for c = 1, n do
      cells[c] = grid[r][c] and "#" or "."
      any = any or grid[r][c] == true
    end
    rows[r] = table.concat(cells)
  end
  if not any then
    rows[n] = ("#"):rep(n)
  end
  return rows
end

-- The three goals in an order that changes from one run of three levels to the next.
local ORDERS = {
  { "score", "clear", "collect" }, { "clear", "collect", "score" }, { "collect", "score", "clear" },
  { "score", "collect", "clear" }, { "clear", "score", "collect" }, { "collect", "clear", "score" },
}

-- LevelGen.def(n, first, last, variant) -> the definition of level n, for `first` <= n <= `last`,
-- in the form game.Levels keeps its own: { name, size, colors, moves, seed, goal | mask }. The
-- variant (0, 1, ...) deals another board, shape and counts for the same goal.
function LevelGen.def(n, first, last, variant)
  local fill = (n - first) / math.max(1, last - first) -- 0 on the first generated level, 1 on the last
  local pick = rng(n * 7919 + (variant or 0) * 15485863)
  local block = (n - first) // 3
  local kind = ORDERS[rng(block * 104729 + 1)(#ORDERS)][(n - first) % 3 + 1]
  local size
  if fill < 0.3 then
    size = pick(3) == 1 and 8 or 7
  elseif fill < 0.7 then
    size = pick(4) == 1 and 7 or 8
  else
    size = pick(3) == 1 and 9 or 8
  end
  local colors = (fill < 0.25 or (kind == "clear" and fill < 0.6)) and 5 or 6
  local def = { name = nameOf(n), size = size, colors = colors, moves = 14 + pick(6) + math.floor(6 * fill), seed = 1000 + n * 31 + pick(997) }
  if kind == "score" then
    def.goal = { kind = "score", score = 1 }
  elseif kind == "clear" then
    def.mask = maskOf(size, pick, fill)
  else
    local wanted = 1 + (pick(100) <= 30 + 50 * fill and 1 or 0) + (fill > 0.5 and pick(3) == 1 and 1 or 0)
    local each = math.floor((16 + 20 * fill) / (1 + 0.35 * (wanted - 1))) + pick(5)
    local start = pick(colors)
    local colours = {}
    for k = 1, wanted do
      colours[k] = { color = (start + 2 * (k - 1) - 1) % colors + 1, count = each }
    end
    def.goal = { kind = "collect", colors = colours }
  end
  return def
end

return LevelGen
