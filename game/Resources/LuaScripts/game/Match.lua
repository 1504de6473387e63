-- The rules of the tile-matching board, free of any view: a grid of colours, swaps of neighbours,
-- lines of three or more that clear, gravity and refills from the top. Rows count from the top
-- (row 1 is the top row), so the tiles above a cell have smaller row numbers.
--
-- A swap reports what happened wave by wave, so a view can replay it with animations:
--   result = { accepted = bool, reason = "not adjacent" | "no line" | nil,
--              waves = { { cleared = { {r, c, color}... }, falls = { {c, from, to}... },
--                          spawns = { {r, c, color, from}... }, points = n }... },
--              gained = points of the move, shuffled = bool }
-- A spawn's `from` is the row (zero or negative) it falls in from, above the board.
local Match = {}
Match.__index = Match

local LETTERS = "ABCDEFGHIJ"
local POINTS_PER_TILE = 10
-- Random refills end a cascade within a few waves; a draw that keeps repeating one colour never does.
local MAX_WAVES = 100

local function letterColor(ch, row)
  local i = LETTERS:find(ch, 1, true)
  if i == nil then
    error(("Match.new: layout row %d has '%s'; colours are the letters A-J"):format(row, ch), 3)
  end
  return i
end

-- Match.new{ rows = 6, cols = 6, colors = 5, seed = n, layout = { "ABC...", ... }, draw = fn }
-- `layout` fixes the starting grid (one string per row, top first, letters A.. for colours);
-- otherwise the grid is dealt at random with no ready-made line and at least one move.
-- `draw()` gives each new tile's colour (default: math.random over the colours, seeded by `seed`).
function Match.new(opts)
  opts = opts or {}
  local self = setmetatable({}, Match)
  self.colors = opts.colors or 5
  if self.colors < 3 or self.colors > #LETTERS then
    error("Match.new: colors must be 3 to " .. #LETTERS .. ", not " .. tostring(self.colors), 2)
  end
  if opts.seed ~= nil then
    math.randomseed(opts.seed)
  end
  local colors = self.colors
  self.draw = opts.draw or function() return math.random(colors) end
  self.score = 0
  self.moves = 0
  self.grid = {}
  if opts.layout ~= nil then
    self.rows = #opts.layout
    self.cols = #opts.layout[1]
    for r, line in ipairs(opts.layout) do
      if #line ~= self.cols then
        error(("Match.new: layout row %d has %d cells, row 1 has %d"):format(r, #line, self.cols), 2)
      end
      self.grid[r] = {}
      for c = 1, self.cols do
        self.grid[r][c] = letterColor(line:sub(c, c), r)
      end
    end
  else
    self.rows = opts.rows or 6
    self.cols = opts.cols or 6
    self:deal()
  end
  return self
end

function Match:at(r, c)
  local row = self.grid[r]
  return row and row[c]
end

function Match:inside(r, c)
  return r >= 1 and r <= self.rows and c >= 1 and c <= self.cols
end

function Match.adjacent(r1, c1, r2, c2)
  return math.abs(r1 - r2) + math.abs(c1 - c2) == 1
end

-- The grid as text, one row of letters per line joined by "/", top row first; "." for an empty cell.
function Match:text()
  local lines = {}
  for r = 1, self.rows do
    local cells = {}
    for c = 1, self.cols do
      local v = self.grid[r][c]
      cells[c] = v and LETTERS:sub(v, v) or "."
    end
    lines[r] = table.concat(cells)
  end
  return table.concat(lines, "/")
end

-- Every cell that belongs to a horizontal or vertical run of three or more of one colour, as a
-- list of {r, c} (row by row), plus the number of such cells.
function Match:lines()
  local marked = {}
  local function mark(r, c)
    marked[(r - 1) * self.cols + c] = true
  end
  for r = 1, self.rows do
    local c = 1
    while c <= self.cols do
      local v, e = self.grid[r][c], c
      while v ~= nil and e < self.cols and self.grid[r][e + 1] == v do e = e + 1 end
      if v ~= nil and e - c >= 2 then
        for k = c, e do mark(r, k) end
      end
      c = e + 1
    end
  end
  for c = 1, self.cols do
    local r = 1
    while r <= self.rows do
      local v, e = self.grid[r][c], r
      while v ~= nil and e < self.rows and self.grid[e + 1][c] == v do e = e + 1 end
      if v ~= nil and e - r >= 2 then
        for k = r, e do mark(k, c) end
      end
      r = e + 1
    end
  end
  local cells = {}
  for r = 1, self.rows do
    for c = 1, self.cols do
      if marked[(r - 1) * self.cols + c] then cells[#cells + 1] = { r, c } end
    end
  end
  return cells, #cells
end

-- Whether the cell is the end of a run of three that the colour `v` would make there.
local function makesLine(self, r, c, v)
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

local function exchange(g, r1, c1, r2, c2)
  g[r1][c1], g[r2][c2] = g[r2][c2], g[r1][c1]
end

-- A swap that would make a line, as r1, c1, r2, c2; nil when the board has none.
function Match:findMove()
  local g = self.grid
  for r = 1, self.rows do
    for c = 1, self.cols do
      for _, d in ipairs({ { 0, 1 }, { 1, 0 } }) do
        local r2, c2 = r + d[1], c + d[2]
        if self:inside(r2, c2) and g[r][c] ~= g[r2][c2] then
          exchange(g, r, c, r2, c2)
          local hit = makesLine(self, r, c, g[r][c]) or makesLine(self, r2, c2, g[r2][c2])
          exchange(g, r, c, r2, c2)
          if hit then return r, c, r2, c2 end
        end
      end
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

-- Clears the lines, lets the tiles above fall and fills the top, once per wave until no line is
-- left. The n-th wave of a move scores n times the points per cleared tile.
function Match:settle()
  local waves = {}
  while true do
    local cells, count = self:lines()
    if count == 0 then break end
    if #waves == MAX_WAVES then
      error("Match:settle: the board still clears after " .. MAX_WAVES .. " waves; draw() keeps making lines", 2)
    end
    local wave = { cleared = {}, falls = {}, spawns = {}, points = count * POINTS_PER_TILE * (#waves + 1) }
    for _, cell in ipairs(cells) do
      local r, c = cell[1], cell[2]
      wave.cleared[#wave.cleared + 1] = { r, c, self.grid[r][c] }
      self.grid[r][c] = nil
    end
    for c = 1, self.cols do
      local to = self.rows
      for r = self.rows, 1, -1 do
        local v = self.grid[r][c]
        if v ~= nil then
          if to ~= r then
            self.grid[to][c], self.grid[r][c] = v, nil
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
    waves[#waves + 1] = wave
  end
  return waves
end

-- Swaps two neighbouring cells. A swap that makes no line is undone (the grid is as before); one
-- that does counts as a move, clears and refills until the board is still, and reshuffles the
-- board when no move is left.
function Match:swap(r1, c1, r2, c2)
  if not (self:inside(r1, c1) and self:inside(r2, c2)) or not Match.adjacent(r1, c1, r2, c2) then
    return { accepted = false, reason = "not adjacent", waves = {}, gained = 0 }
  end
  local g = self.grid
  exchange(g, r1, c1, r2, c2)
  if not (makesLine(self, r1, c1, g[r1][c1]) or makesLine(self, r2, c2, g[r2][c2])) then
    exchange(g, r1, c1, r2, c2)
    return { accepted = false, reason = "no line", waves = {}, gained = 0 }
  end
  self.moves = self.moves + 1
  local before = self.score
  local waves = self:settle()
  local shuffled = false
  if self:findMove() == nil then
    self:deal()
    shuffled = true
  end
  return { accepted = true, waves = waves, gained = self.score - before, shuffled = shuffled }
end

return Match
