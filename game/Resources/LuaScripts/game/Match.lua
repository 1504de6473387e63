-- The rules of the tile-matching board, free of any view: a grid of colours, swaps of neighbours,
-- lines of three or more that clear, gravity and refills from the top. Rows count from the top
-- (row 1 is the top row), so the tiles above a cell have smaller row numbers.
--
-- Special tiles: a line of four leaves a line tile ("row" from a row of four, "col" from a column)
-- that clears its whole row or column when it is cleared; a line of five or more leaves a colour
-- bomb (colour 0), which swapped with any tile clears every tile of that tile's colour.
--
-- A swap reports what happened wave by wave, so a view can replay it with animations:
--   result = { accepted = bool, reason = "not adjacent" | "no line" | "level over" | nil,
--              waves = { { cleared = { {r, c, color, kind}... }, created = { {r, c, color, kind}... },
--                          fired = { {r, c, kind}... }, unmarked = { {r, c}... },
--                          falls = { {c, from, to}... }, spawns = { {r, c, color, from}... },
--                          points = n, combo = wave number }... },
--              gained = points of the move, shuffled = bool, shuffle = { {fromR, fromC, toR, toC}... } }
-- A spawn's `from` is the row (zero or negative) it falls in from, above the board. A created
-- special stays where it was made: its cell is not in `cleared`, and nothing falls into it.
local Match = {}
Match.__index = Match

local LETTERS = "ABCDEFGHIJ"
local POINTS_PER_TILE = 10
Match.POINTS_PER_TILE = POINTS_PER_TILE
-- Points for each move left when a level's goal is reached.
Match.BONUS_PER_MOVE = 60
-- Random refills end a cascade within a few waves; a draw that keeps repeating one colour never does.
local MAX_WAVES = 100
local BOMB = 0

-- A small generator of its own (64-bit LCG, high bits out), so a seed deals the same game on every
-- machine and nothing else that draws random numbers can shift it.
local Rng = {}
Rng.__index = Rng

local function newRng(seed)
  local s = math.tointeger(seed)
  if s == nil then
    error("Match.new: the seed must be an integer, not " .. tostring(seed), 3)
  end
  return setmetatable({ s = s ~ 0x5DEECE66D }, Rng)
end

function Rng:next(n)
  self.s = self.s * 6364136223846793005 + 1442695040888963407
  return ((self.s >> 33) % n) + 1
end

local function letterColor(ch, row)
  if ch == "*" then return BOMB end
  local i = LETTERS:find(ch, 1, true)
  if i == nil then
    error(("Match.new: layout row %d has '%s'; colours are the letters A-J, '*' a colour bomb"):format(row, ch), 3)
  end
  return i
end

local function grid2(rows)
  local g = {}
  for r = 1, rows do g[r] = {} end
  return g
end

-- Match.new{ rows = 6, cols = 6, colors = 5, seed = n, layout = { "ABC...", ... }, draw = fn,
--            specials = { {r, c, "row" | "col"}... }, marked = { {r, c}... } }
-- `layout` fixes the starting grid (one string per row, top first, letters A.. for colours, "*"
-- for a colour bomb); otherwise the grid is dealt at random with no ready-made line and at least
-- one move. `draw()` gives each new tile's colour (default: the seeded generator). `marked` cells
-- are frosted: a clear over them takes the frost away.
function Match.new(opts)
  opts = opts or {}
  local self = setmetatable({}, Match)
  self.colors = opts.colors or 5
  if self.colors < 3 or self.colors > #LETTERS then
    error("Match.new: colors must be 3 to " .. #LETTERS .. ", not " .. tostring(self.colors), 2)
  end
  self.rng = newRng(opts.seed or os.time())
  local colors = self.colors
  self.customDraw = opts.draw
  self.draw = opts.draw or function() return self.rng:next(colors) end
  self.score = 0
  self.moves = 0
  self.collected = {}
  for k = 1, colors do self.collected[k] = 0 end
  if opts.layout ~= nil then
    self.rows = #opts.layout
    self.cols = #opts.layout[1]
    self.grid = grid2(self.rows)
    self.kinds = grid2(self.rows)
    for r, line in ipairs(opts.layout) do
      if #line ~= self.cols then
        error(("Match.new: layout row %d has %d cells, row 1 has %d"):format(r, #line, self.cols), 2)
      end
      for c = 1, self.cols do
        local v = letterColor(line:sub(c, c), r)
        self.grid[r][c] = v
        if v == BOMB then self.kinds[r][c] = "bomb" end
      end
    end
  else
    self.rows = opts.rows or 6
    self.cols = opts.cols or 6
    self.grid = grid2(self.rows)
    self.kinds = grid2(self.rows)
    self:deal()
  end
  for _, s in ipairs(opts.specials or {}) do
    if s[3] ~= "row" and s[3] ~= "col" then
      error("Match.new: a special is 'row' or 'col', not " .. tostring(s[3]), 2)
    end
    self.kinds[s[1]][s[2]] = s[3]
  end
  self.marked = grid2(self.rows)
  self.markedLeft = 0
  for _, cell in ipairs(opts.marked or {}) do
    if not self:inside(cell[1], cell[2]) then
      error(("Match.new: the marked cell %s,%s is outside the %dx%d board"):format(tostring(cell[1]), tostring(cell[2]), self.rows, self.cols), 2)
    end
    if not self.marked[cell[1]][cell[2]] then
      self.marked[cell[1]][cell[2]] = true
      self.markedLeft = self.markedLeft + 1
    end
  end
  return self
end

function Match:at(r, c)
  local row = self.grid[r]
  return row and row[c]
end

-- nil, "row", "col" or "bomb".
function Match:special(r, c)
  local row = self.kinds[r]
  return row and row[c]
end

function Match:isMarked(r, c)
  local row = self.marked[r]
  return row ~= nil and row[c] == true
end

function Match:inside(r, c)
  return r >= 1 and r <= self.rows and c >= 1 and c <= self.cols
end

function Match.adjacent(r1, c1, r2, c2)
  return math.abs(r1 - r2) + math.abs(c1 - c2) == 1
end

-- The grid as text, one row of letters per line joined by "/", top row first; a line tile is its
-- colour's letter in lower case, a colour bomb "*", an empty cell ".".
function Match:text()
  local lines = {}
  for r = 1, self.rows do
    local cells = {}
    for c = 1, self.cols do
      local v, kind = self.grid[r][c], self.kinds[r][c]
      if v == nil then
        cells[c] = "."
      elseif v == BOMB then
        cells[c] = "*"
      else
        local ch = LETTERS:sub(v, v)
        cells[c] = (kind == "row" or kind == "col") and ch:lower() or ch
      end
    end
    lines[r] = table.concat(cells)
  end
  return table.concat(lines, "/")
end

-- Every maximal horizontal or vertical run of three or more of one colour:
-- { { dir = "row" | "col", cells = { {r, c}... } }... }, rows first.
function Match:runs()
  local g, runs = self.grid, {}
  for r = 1, self.rows do
    local c = 1
    while c <= self.cols do
      local v, e = g[r][c], c
      while v ~= nil and v ~= BOMB and e < self.cols and g[r][e + 1] == v do e = e + 1 end
      if v ~= nil and v ~= BOMB and e - c >= 2 then
        local cells = {}
        for k = c, e do cells[#cells + 1] = { r, k } end
        runs[#runs + 1] = { dir = "row", cells = cells }
      end
      c = e + 1
    end
  end
  for c = 1, self.cols do
    local r = 1
    while r <= self.rows do
      local v, e = g[r][c], r
      while v ~= nil and v ~= BOMB and e < self.rows and g[e + 1][c] == v do e = e + 1 end
      if v ~= nil and v ~= BOMB and e - r >= 2 then
        local cells = {}
        for k = r, e do cells[#cells + 1] = { k, c } end
        runs[#runs + 1] = { dir = "col", cells = cells }
      end
      r = e + 1
    end
  end
  return runs
end

-- Every cell that belongs to a run, as a list of {r, c} (row by row), plus their number.
function Match:lines()
  local marked = {}
  for _, run in ipairs(self:runs()) do
    for _, cell in ipairs(run.cells) do marked[(cell[1] - 1) * self.cols + cell[2]] = true end
  end
  local cells = {}
  for r = 1, self.rows do
    for c = 1, self.cols do
      if marked[(r - 1) * self.cols + c] then cells[#cells + 1] = { r, c } end
    end
  end
  return cells, #cells
end

-- Whether the colour `v` at the cell would be part of a run of three there.
local function makesLine(self, r, c, v)
  if v == nil or v == BOMB then return false end
  local g = self.grid
  local function same(rr, cc) return self:inside(rr, cc) and g[rr][cc] == v end
  local h = 1
  local k = c - 1
  while same(r, k) do h, k = h + 1, k - 1 end
  k = c + 1
  while same(r, k) do h, k = h + 1, k + 1 end
  if h >= 3 then return true end
  local n = 1
  k = r - 1
  while same(k, c) do n, k = n + 1, k - 1 end
  k = r + 1
  while same(k, c) do n, k = n + 1, k + 1 end
  return n >= 3
end

local function exchange(self, r1, c1, r2, c2)
  local g, k = self.grid, self.kinds
  g[r1][c1], g[r2][c2] = g[r2][c2], g[r1][c1]
  k[r1][c1], k[r2][c2] = k[r2][c2], k[r1][c1]
end

-- Whether swapping the two neighbours is a move: a colour bomb always is, others when they line up.
local function isMove(self, r1, c1, r2, c2)
  local g = self.grid
  if g[r1][c1] == BOMB or g[r2][c2] == BOMB then return true end
  if g[r1][c1] == g[r2][c2] then return false end
  exchange(self, r1, c1, r2, c2)
  local hit = makesLine(self, r1, c1, g[r1][c1]) or makesLine(self, r2, c2, g[r2][c2])
  exchange(self, r1, c1, r2, c2)
  return hit
end

-- Every swap that is a move, as { {r1, c1, r2, c2}... }, rows first.
function Match:allMoves()
  local found = {}
  for r = 1, self.rows do
    for c = 1, self.cols do
      if c < self.cols and isMove(self, r, c, r, c + 1) then found[#found + 1] = { r, c, r, c + 1 } end
      if r < self.rows and isMove(self, r, c, r + 1, c) then found[#found + 1] = { r, c, r + 1, c } end
    end
  end
  return found
end

-- A swap that would make a line, as r1, c1, r2, c2; nil when the board has none.
function Match:findMove()
  for r = 1, self.rows do
    for c = 1, self.cols do
      if c < self.cols and isMove(self, r, c, r, c + 1) then return r, c, r, c + 1 end
      if r < self.rows and isMove(self, r, c, r + 1, c) then return r, c, r + 1, c end
    end
  end
  return nil
end

-- Deals a fresh grid: each cell avoids the colours that would complete a line with the two cells
-- before it, and the deal is redone until some move exists.
function Match:deal()
  for _ = 1, 100 do
    for r = 1, self.rows do
      self.grid[r] = {}
      self.kinds[r] = {}
    end
    for r = 1, self.rows do
      for c = 1, self.cols do
        local v = self.draw()
        for _ = 1, self.colors do
          if not makesLine(self, r, c, v) then break end
          v = v % self.colors + 1
        end
        self.grid[r][c] = v
      end
    end
    if self:findMove() ~= nil then return end
  end
  error("Match:deal: no playable grid of " .. self.rows .. "x" .. self.cols .. " in " .. self.colors .. " colours", 2)
end

-- No move left: the tiles (specials with them) are shuffled into a board with no line and a move.
-- Returns where each tile went, { {fromR, fromC, toR, toC}... }; when no shuffle of these tiles
-- works (too few of each colour), the board is dealt again and nil is returned.
function Match:shuffle()
  local cells = {}
  for r = 1, self.rows do
    for c = 1, self.cols do cells[#cells + 1] = { r, c, self.grid[r][c], self.kinds[r][c] } end
  end
  for _ = 1, 50 do
    local order = {}
    for i = 1, #cells do order[i] = i end
    for i = #order, 2, -1 do
      local j = self.rng:next(i)
      order[i], order[j] = order[j], order[i]
    end
    for i, cell in ipairs(cells) do
      local from = cells[order[i]]
      self.grid[cell[1]][cell[2]] = from[3]
      self.kinds[cell[1]][cell[2]] = from[4]
    end
    if #self:runs() == 0 and self:findMove() ~= nil then
      local moves = {}
      for i, cell in ipairs(cells) do
        local from = cells[order[i]]
        moves[#moves + 1] = { from[1], from[2], cell[1], cell[2] }
      end
      return moves
    end
  end
  self:deal()
  return nil
end

local function key(self, r, c)
  return (r - 1) * self.cols + c
end

-- The colour with the most tiles on the board (the lowest number on a tie): what a colour bomb
-- set off by a line tile takes.
local function commonest(self)
  local counts = {}
  for r = 1, self.rows do
    for c = 1, self.cols do
      local v = self.grid[r][c]
      if v ~= nil and v ~= BOMB then counts[v] = (counts[v] or 0) + 1 end
    end
  end
  local best, most = 1, -1
  for v = 1, self.colors do
    if (counts[v] or 0) > most then best, most = v, counts[v] or 0 end
  end
  return best
end

-- Adds every cell of colour `v` (or every cell, for v == nil) to the clear set.
local function addColour(self, clear, v, add)
  for r = 1, self.rows do
    for c = 1, self.cols do
      local here = self.grid[r][c]
      if here ~= nil and (v == nil or here == v) then add(r, c) end
    end
  end
end

-- One wave: clears the cells of `clear` (a set of keys), sets off the specials among them, leaves
-- the new specials of `created` and lets the rest fall and refill. Returns the wave's record.
function Match:clearWave(clear, created, number)
  local wave = { cleared = {}, created = {}, fired = {}, unmarked = {}, falls = {}, spawns = {}, combo = number }
  local queue = {}
  local function add(r, c)
    local k = key(self, r, c)
    if not clear[k] then
      clear[k] = true
      if self.kinds[r][c] ~= nil then queue[#queue + 1] = { r, c } end
    end
  end
  -- The specials caught in the first clear go off, and those their lines catch, in turn.
  for r = 1, self.rows do
    for c = 1, self.cols do
      if clear[key(self, r, c)] and self.kinds[r][c] ~= nil then queue[#queue + 1] = { r, c } end
    end
  end
  local fired = {}
  local i = 1
  while i <= #queue do
    local r, c = queue[i][1], queue[i][2]
    i = i + 1
    local k = key(self, r, c)
    local kind = self.kinds[r][c]
    if not fired[k] and kind ~= nil then
      fired[k] = true
      wave.fired[#wave.fired + 1] = { r, c, kind }
      if kind == "row" then
        for cc = 1, self.cols do add(r, cc) end
      elseif kind == "col" then
        for rr = 1, self.rows do add(rr, c) end
      elseif kind == "bomb" and not created.bombSwap then
        addColour(self, clear, commonest(self), add)
      end
    end
  end
  local count = 0
  for r = 1, self.rows do
    for c = 1, self.cols do
      local k = key(self, r, c)
      if clear[k] then
        count = count + 1
        local v = self.grid[r][c]
        if v ~= nil and v ~= BOMB then self.collected[v] = (self.collected[v] or 0) + 1 end
        if self.marked[r][c] then
          self.marked[r][c] = nil
          self.markedLeft = self.markedLeft - 1
          wave.unmarked[#wave.unmarked + 1] = { r, c }
        end
        local made = created[k]
        if made ~= nil then
          self.grid[r][c] = made.color
          self.kinds[r][c] = made.kind
          wave.created[#wave.created + 1] = { r, c, made.color, made.kind }
        else
          wave.cleared[#wave.cleared + 1] = { r, c, v, self.kinds[r][c] }
          self.grid[r][c] = nil
          self.kinds[r][c] = nil
        end
      end
    end
  end
  wave.points = count * POINTS_PER_TILE * number
  for c = 1, self.cols do
    local to = self.rows
    for r = self.rows, 1, -1 do
      local v = self.grid[r][c]
      if v ~= nil then
        if to ~= r then
          self.grid[to][c], self.grid[r][c] = v, nil
          self.kinds[to][c], self.kinds[r][c] = self.kinds[r][c], nil
          wave.falls[#wave.falls + 1] = { c, r, to }
        end
        to = to - 1
      end
    end
    for r = to, 1, -1 do
      local v = self.draw()
      self.grid[r][c] = v
      wave.spawns[#wave.spawns + 1] = { r, c, v, r - to }
    end
  end
  self.score = self.score + wave.points
  return wave
end

-- The specials a wave's runs leave: a run of four leaves a line tile, of five or more a colour
-- bomb, at the swapped cell when the run holds one, otherwise at the run's second cell.
local function specialsOf(self, runs, swapped)
  local created = {}
  for _, run in ipairs(runs) do
    local n = #run.cells
    if n >= 4 then
      local at = run.cells[2]
      for _, cell in ipairs(run.cells) do
        for _, s in ipairs(swapped or {}) do
          if s[1] == cell[1] and s[2] == cell[2] then at = cell end
        end
      end
      local k = key(self, at[1], at[2])
      local kind = n >= 5 and "bomb" or run.dir
      local color = n >= 5 and BOMB or self.grid[at[1]][at[2]]
      local old = created[k]
      if old == nil or (kind == "bomb" and old.kind ~= "bomb") then
        created[k] = { kind = kind, color = color }
      end
    end
  end
  return created
end

-- Clears the lines, lets the tiles above fall and fills the top, once per wave until no line is
-- left. The n-th wave of a move scores n times the points per cleared tile. `first` is the move's
-- own first wave when it is not a plain line (a colour bomb's), `swapped` the swapped cells.
function Match:settle(first, swapped)
  local waves = {}
  while true do
    local clear, created
    if #waves == 0 and first ~= nil then
      clear, created = first, { bombSwap = true }
    else
      local runs = self:runs()
      if #runs == 0 then break end
      if #waves == MAX_WAVES then
        error("Match:settle: the board still clears after " .. MAX_WAVES .. " waves; draw() keeps making lines", 2)
      end
      clear = {}
      for _, run in ipairs(runs) do
        for _, cell in ipairs(run.cells) do clear[key(self, cell[1], cell[2])] = true end
      end
      created = specialsOf(self, runs, #waves == 0 and swapped or nil)
    end
    waves[#waves + 1] = self:clearWave(clear, created, #waves + 1)
  end
  return waves
end

-- The first wave of a swap with a colour bomb: every tile of the other tile's colour, or the whole
-- board when both are bombs, goes with the bomb.
local function bombClear(self, rb, cb, ro, co)
  local clear = {}
  clear[key(self, rb, cb)] = true
  local other = self.grid[ro][co]
  addColour(self, clear, other ~= BOMB and other or nil, function(r, c) clear[key(self, r, c)] = true end)
  -- The bomb itself is spent here; only the other specials it catches go off.
  self.kinds[rb][cb] = nil
  return clear
end

-- Swaps two neighbouring cells. A swap that makes no line is undone (the grid is as before); one
-- that does counts as a move, clears and refills until the board is still, and shuffles the
-- board when no move is left.
function Match:swap(r1, c1, r2, c2)
  local function refused(reason)
    return { accepted = false, reason = reason, waves = {}, gained = 0 }
  end
  if self.level ~= nil and self:status() ~= "playing" then
    return refused("level over")
  end
  if not (self:inside(r1, c1) and self:inside(r2, c2)) or not Match.adjacent(r1, c1, r2, c2) then
    return refused("not adjacent")
  end
  if not isMove(self, r1, c1, r2, c2) then
    return refused("no line")
  end
  exchange(self, r1, c1, r2, c2)
  self.moves = self.moves + 1
  if self.level ~= nil then
    self.movesLeft = self.movesLeft - 1
  end
  local before = self.score
  local first = nil
  if self.grid[r2][c2] == BOMB then
    first = bombClear(self, r2, c2, r1, c1)
  elseif self.grid[r1][c1] == BOMB then
    first = bombClear(self, r1, c1, r2, c2)
  end
  local waves = self:settle(first, { { r1, c1 }, { r2, c2 } })
  local shuffled, shuffle = false, nil
  if self:findMove() == nil then
    shuffle = self.customDraw == nil and self:shuffle() or nil
    if shuffle == nil then self:deal() end
    shuffled = true
  end
  return { accepted = true, waves = waves, gained = self.score - before, shuffled = shuffled, shuffle = shuffle }
end

-- A copy that plays on independently (the same future draws with the seeded generator).
function Match:clone()
  local copy = setmetatable({}, Match)
  for k, v in pairs(self) do copy[k] = v end
  local function copy2(g)
    local out = {}
    for r = 1, self.rows do
      out[r] = {}
      for c = 1, self.cols do out[r][c] = g[r][c] end
    end
    return out
  end
  copy.grid, copy.kinds, copy.marked = copy2(self.grid), copy2(self.kinds), copy2(self.marked)
  copy.collected = {}
  for k, v in pairs(self.collected) do copy.collected[k] = v end
  copy.rng = setmetatable({ s = self.rng.s }, Rng)
  local colors = copy.colors
  copy.draw = self.customDraw or function() return copy.rng:next(colors) end
  return copy
end

-- ---- a level: a goal within a number of moves ---------------------------------------------------

-- A board for `level` (a table of game.Levels): dealt from its seed, with its frosted cells.
function Match.forLevel(level)
  local marked = level.goal.kind == "clear" and level.goal.cells or nil
  local m = Match.new({ rows = level.rows, cols = level.cols, colors = level.colors, seed = level.seed, marked = marked })
  m.level = level
  m.movesLeft = level.moves
  m.bonus = 0
  return m
end

-- How far the goal is: { { need = n, have = n, color = k | nil }... }, one entry per part.
function Match:goal()
  local goal = self.level.goal
  if goal.kind == "score" then
    return { { need = goal.score, have = math.min(self.score, goal.score) } }
  elseif goal.kind == "clear" then
    local need = #goal.cells
    return { { need = need, have = need - self.markedLeft } }
  end
  local parts = {}
  for _, want in ipairs(goal.colors) do
    parts[#parts + 1] = { need = want.count, have = math.min(self.collected[want.color] or 0, want.count), color = want.color }
  end
  return parts
end

function Match:goalMet()
  for _, part in ipairs(self:goal()) do
    if part.have < part.need then return false end
  end
  return true
end

-- "won" once the goal is met, "lost" when the moves ran out first, else "playing".
function Match:status()
  if self:goalMet() then return "won" end
  if self.movesLeft <= 0 then return "lost" end
  return "playing"
end

-- Ends a won level: every move left is worth BONUS_PER_MOVE. Returns the bonus (once).
function Match:finish()
  if self.finished then return 0 end
  self.finished = true
  if self:status() ~= "won" then return 0 end
  self.bonus = self.movesLeft * Match.BONUS_PER_MOVE
  self.score = self.score + self.bonus
  return self.bonus
end

return Match
