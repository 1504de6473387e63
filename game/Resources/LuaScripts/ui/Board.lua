-- The board: a tile-matching puzzle. Click a tile, then a neighbour, to swap them; a swap that lines
-- up three or more of one colour clears them, the tiles above fall and new ones drop in from the
-- top. The rules live in game.Match; this script only shows them and animates with the engine's
-- tweens. Back returns to the title.
local class = require("core.class")
local Match = require("game.Match")
local Sound = require("game.Sound")
local Native = require("game.Native")
local Log = CS.Vek.Log
local SceneObject = CS.Tesvalk.Engine.SceneObject
local Vector2 = CS.Tesvalk.Engine.Vector2
local Vector3 = CS.Tesvalk.Engine.Vector3
local Color = CS.Tesvalk.Engine.Color
local Time = CS.Tesvalk.Engine.Time
local TweenFactory = CS.Tesvalk.Engine.Tweens.TweenFactory
local Ease = CS.Tesvalk.Engine.Tweens.Ease

local BUTTON = "Tesvalk.Engine.UI.Button"
local IMAGE = "Tesvalk.Engine.UI.Image"
local TEXT = "Tesvalk.Engine.UI.Text"
local TILE_TEMPLATE = "Prefabs/Board/Tile"

local ROWS, COLS = 6, 6
local PITCH = 82 -- distance between cell centres, canvas units
local SWAP_TIME = 0.16
local CLEAR_TIME = 0.2
local FALL_TIME, FALL_TIME_PER_ROW = 0.16, 0.05
local FALL_STAGGER = 0.015 -- each column starts falling this much after the one to its left
local HINT_AFTER = 5 -- idle seconds before the board shows a move
local HINT_PERIOD, HINT_SWELL = math.pi / 3, 0.06 -- one breath of the hinted tiles, and its depth

local function hex(text)
  local r, g, b = text:match("^#(%x%x)(%x%x)(%x%x)$")
  return Color(tonumber(r, 16) / 255, tonumber(g, 16) / 255, tonumber(b, 16) / 255, 1)
end

-- Tile colours, in the title screen's palette.
local PALETTE = { hex("#FF6B6B"), hex("#FFD166"), hex("#2EC4B6"), hex("#9B8CFF"), hex("#5DADEC") }

local Board = class.define("ui.Board")
Board.palette = PALETTE

local scene = require("core.scene")

local function find(root, path)
  local found = scene.find(root, path, "the board scene") -- not a tail call: the error names our caller
  return found
end

local function cellPosition(r, c)
  return Vector2((c - (COLS + 1) / 2) * PITCH, ((ROWS + 1) / 2 - r) * PITCH)
end

local function withAlpha(color, a)
  return Color(color.r, color.g, color.b, a)
end

function Board:Awake()
  self.env = CS.CSLuaEnvComponent.Create()
  self.buttons = {}
  self.effects = {}
end

-- The first frame: every object of the scene is awake and can be found.
function Board:Start()
  self.canvas = SceneObject.Find("BoardCanvas")
  if self.canvas == nil then
    error("the board scene has no 'BoardCanvas'")
  end
  self:listen(find(self.canvas, "BackButton"), function()
    Log.Info("back to the title", "Board")
    self.env:ResetLuaEnvAndLoadScene("Scenes/Main", "")
  end)
  self.frame = find(self.canvas, "Frame").transform
  self.cells = find(self.canvas, "Cells").transform
  self.scoreCard = find(self.canvas, "ScoreCard").transform
  self.movesCard = find(self.canvas, "MovesCard").transform
  self.scoreText = find(self.canvas, "ScoreCard/Value"):GetComponent(TEXT)
  self.movesText = find(self.canvas, "MovesCard/Value"):GetComponent(TEXT)
  local popup = find(self.canvas, "Cells/Popup")
  self.popup = { rt = popup.transform, back = popup:GetComponent(IMAGE), label = find(popup, "Label"):GetComponent(TEXT) }

  -- A seed handed over by the scene change replays that game; otherwise each visit deals anew.
  local given = tonumber(self.env.param)
  self.seed = given and math.tointeger(given) or os.time()
  self.match = Match.new({ rows = ROWS, cols = COLS, colors = #PALETTE, seed = self.seed })
  self.shownScore = 0
  self.bankedScore = 0
  self:createTiles()
  self:layout()
  self.ready = true
  self:armHint()
  Sound.music("board")
  Native.addBoardBar(self.canvas, {
    hint = function() self:armHint(0) end,
    score = function() return self.bankedScore end,
    code = function() return "TESVALK-" .. self.seed end,
  })
  Native.onBack(function() self.env:ResetLuaEnvAndLoadScene("Scenes/Main", "") end)
  self.tutorial = require("ui.Tutorial").start(self)
  Log.Info("board shown", "Board")
  Log.Info("dealt with seed " .. self.seed, "Board")
end

function Board:listen(object, handler)
  local button = object:GetComponent(BUTTON)
  button.onClick:AddListener(function() Sound.click() handler() end)
  self.buttons[#self.buttons + 1] = button
end

-- One tile object per cell, from the bundled template; cleared tiles are reused for the new ones.
function Board:createTiles()
  local res = CS.ResManager.GetInstance()
  self.grid = {}
  self.tiles = {}
  for r = 1, ROWS do
    self.grid[r] = {}
    for c = 1, COLS do
      local obj = res:LoadUI(TILE_TEMPLATE, self.cells)
      if obj == nil then
        error("the board tile '" .. TILE_TEMPLATE .. "' is in neither the bundles nor the resources")
      end
      local tile = {
        obj = obj,
        rt = obj.transform,
        face = find(obj, "Face"):GetComponent(IMAGE),
        ring = find(obj, "Ring"):GetComponent(IMAGE),
      }
      self.tiles[#self.tiles + 1] = tile
      self:listen(obj, function() self:onTile(tile) end)
      self:place(tile, r, c)
      self:paint(tile, self.match:at(r, c))
      tile.rt.anchoredPosition = cellPosition(r, c)
    end
  end
  -- The popup shows above every tile.
  self.popup.rt:SetAsLastSibling()
end

function Board:place(tile, r, c)
  tile.r, tile.c = r, c
  tile.obj.name = "Tile" .. r .. c
  self.grid[r][c] = tile
end

function Board:paint(tile, color)
  tile.color = color
  tile.face.color = PALETTE[color]
end

-- Portrait screens get a larger board with the counters above it; wide ones keep them at its sides.
function Board:layout()
  local rect = self.canvas.transform.rect
  self.size = Vector2(rect.width, rect.height)
  local portrait = rect.height > rect.width * 1.2
  local scale = portrait and math.min(1.25, rect.width / 560) or 1
  local centre = portrait and Vector2(0, -40) or Vector2(0, -14)
  for _, rt in ipairs({ self.frame, self.cells }) do
    rt.localScale = Vector3(scale, scale, 1)
    rt.anchoredPosition = centre
  end
  local top = centre.y + 259 * scale
  if portrait then
    self.scoreCard.anchoredPosition = Vector2(-105, top + 96)
    self.movesCard.anchoredPosition = Vector2(105, top + 96)
  else
    self.scoreCard.anchoredPosition = Vector2(-430, centre.y)
    self.movesCard.anchoredPosition = Vector2(430, centre.y)
  end
end

-- ---- input ----------------------------------------------------------------------------------

function Board:onTile(tile)
  if self.playing ~= nil then
    return
  end
  self:stopHint()
  local selected = self.selected
  if selected == nil then
    self:select(tile)
  elseif selected == tile then
    self:deselect()
    self:armHint()
  elseif Match.adjacent(selected.r, selected.c, tile.r, tile.c) then
    self:deselect()
    self:swap(selected, tile)
  else
    self:deselect()
    self:select(tile)
  end
end

-- A tile's own look (its ring and size) has one sequence at a time: a new one stops the old,
-- which would otherwise finish later and win.
local function restyle(tile, ringAlpha, scale, time)
  if tile.styling ~= nil then
    tile.styling:Kill()
  end
  tile.styling = TweenFactory.Sequence()
    :Append(tile.ring:TweenAlpha(ringAlpha, time))
    :Join(tile.rt:TweenScale(scale, time):SetEase(Ease.OutBack))
end

function Board:select(tile)
  self.selected = tile
  restyle(tile, 0.85, 1.08, 0.16)
end

function Board:deselect()
  local tile = self.selected
  if tile == nil then
    return
  end
  self.selected = nil
  restyle(tile, 0, 1, 0.12)
end

-- ---- moves ----------------------------------------------------------------------------------

-- Plays `sequence` as the move in progress. Once it has played out, `after` takes the move on;
-- without one the move is over and the hint waits for the next idle spell. A killed sequence (the
-- board left mid-move) calls neither.
function Board:play(sequence, after)
  self.playing = sequence
  sequence:OnComplete(function()
    self.playing = nil
    if after ~= nil then
      after()
    else
      self:armHint()
    end
  end)
end

function Board:swap(a, b)
  local result = self.match:swap(a.r, a.c, b.r, b.c)
  local pa, pb = cellPosition(a.r, a.c), cellPosition(b.r, b.c)
  local sequence = TweenFactory.Sequence()
    :Append(a.rt:TweenAnchoredPosition(pb, SWAP_TIME):SetEase(Ease.InOutQuad))
    :Join(b.rt:TweenAnchoredPosition(pa, SWAP_TIME):SetEase(Ease.InOutQuad))
  if not result.accepted then
    -- No line: the tiles go back where they were.
    sequence
      :Append(a.rt:TweenAnchoredPosition(pa, SWAP_TIME * 1.3):SetEase(Ease.OutBack))
      :Join(b.rt:TweenAnchoredPosition(pb, SWAP_TIME * 1.3):SetEase(Ease.OutBack))
      :AppendCallback(function() Log.Info("swap undone: " .. result.reason, "Board") end)
    self:play(sequence, nil)
    return
  end
  local ar, ac = a.r, a.c
  self:place(a, b.r, b.c)
  self:place(b, ar, ac)
  self.movesText.text = tostring(self.match.moves)
  self:punch(self.movesCard)
  self:play(sequence, function() self:clearWave(result, 1) end)
end

-- The cleared tiles of a wave swell a little and vanish; the wave's points pop up over them.
function Board:clearWave(result, index)
  local wave = result.waves[index]
  if wave == nil then
    self:finishMove(result)
    return
  end
  if index == 1 then Sound.match(#wave.cleared) else Sound.cascade(index) end
  local sequence = TweenFactory.Sequence()
  local freed = {}
  local x, y = 0, 0
  for _, cell in ipairs(wave.cleared) do
    local tile = self.grid[cell[1]][cell[2]]
    self.grid[cell[1]][cell[2]] = nil
    freed[#freed + 1] = tile
    local at = tile.rt.anchoredPosition
    x, y = x + at.x, y + at.y
    sequence:Insert(0, tile.rt:TweenScale(0, CLEAR_TIME):SetEase(Ease.InBack))
  end
  -- The counter runs up to the points of the waves shown so far.
  self.bankedScore = self.bankedScore + wave.points
  self:popPoints(index > 1 and ("+" .. wave.points .. "  x" .. index) or ("+" .. wave.points),
    Vector2(x / #wave.cleared, y / #wave.cleared))
  self:play(sequence, function() self:fallWave(result, index, freed) end)
end

-- The tiles above fall into the gaps; the freed tiles come back as the new ones, from above the top.
function Board:fallWave(result, index, freed)
  local wave = result.waves[index]
  local sequence = TweenFactory.Sequence()
  local function fall(tile, rows, r, c)
    local time = FALL_TIME + FALL_TIME_PER_ROW * rows
    sequence:Insert(0, tile.rt:TweenAnchoredPosition(cellPosition(r, c), time):SetEase(Ease.OutBack):SetDelay(FALL_STAGGER * c))
  end
  for _, f in ipairs(wave.falls) do
    local c, from, to = f[1], f[2], f[3]
    local tile = self.grid[from][c]
    self.grid[from][c] = nil
    self:place(tile, to, c)
    fall(tile, to - from, to, c)
  end
  for i, s in ipairs(wave.spawns) do
    local r, c, color, from = s[1], s[2], s[3], s[4]
    local tile = freed[i]
    self:paint(tile, color)
    self:place(tile, r, c)
    tile.rt.anchoredPosition = cellPosition(from, c)
    tile.rt.localScale = Vector3.one
    fall(tile, r - from, r, c)
  end
  self:play(sequence, function() self:clearWave(result, index + 1) end)
end

function Board:finishMove(result)
  local match = self.match
  self.bankedScore = match.score
  Log.Info(("move %d: +%d, score %d"):format(match.moves, result.gained, match.score), "Board")
  if not result.shuffled then
    self:armHint()
    return
  end
  -- No move was left: the rules dealt the board again; the tiles take their new colours in a
  -- sweep from the top left.
  Log.Info("no move left: the board is dealt again", "Board")
  local sequence = TweenFactory.Sequence()
  for r = 1, ROWS do
    for c = 1, COLS do
      local tile = self.grid[r][c]
      tile.color = match:at(r, c)
      sequence:Insert(0, tile.face:TweenColor(PALETTE[tile.color], 0.3):SetDelay(0.02 * (r + c)))
    end
  end
  self:play(sequence, nil)
end

-- The points of a wave, over the tiles it cleared: the label swells in, rises and fades, all
-- inside the board so the board's clip never cuts it.
function Board:popPoints(text, at)
  local popup = self.popup
  popup.label.text = text
  local width = popup.label.preferredWidth + 40
  popup.rt.sizeDelta = Vector2(width, 56)
  local halfW, halfH = COLS * PITCH / 2, ROWS * PITCH / 2
  at = Vector2(math.max(-halfW + width / 2, math.min(halfW - width / 2, at.x)), math.max(-halfH + 30, math.min(halfH - 75, at.y)))
  popup.rt.anchoredPosition = at
  popup.rt.localScale = Vector3(0.6, 0.6, 1)
  popup.back.color = withAlpha(popup.back.color, 0.85)
  popup.label.color = withAlpha(popup.label.color, 1)
  self:effect("popup")
    :Append(popup.rt:TweenScale(1, 0.18):SetEase(Ease.OutBack))
    :Join(popup.rt:TweenAnchoredPosition(Vector2(at.x, at.y + 40), 0.7))
    :Insert(0.45, popup.back:TweenAlpha(0, 0.3))
    :Join(popup.label:TweenAlpha(0, 0.3))
end

-- A new sequence for a decoration; the one it replaces stops where it is, so the two never fight.
function Board:effect(key)
  local previous = self.effects[key]
  if previous ~= nil then
    previous:Kill()
  end
  local sequence = TweenFactory.Sequence()
  self.effects[key] = sequence
  return sequence
end

function Board:punch(rt)
  self:effect(rt.name)
    :Append(rt:TweenScale(1.12, 0.08):SetEase(Ease.OutQuad))
    :Append(rt:TweenScale(1, 0.2):SetEase(Ease.OutBack))
end

-- ---- per frame ------------------------------------------------------------------------------

function Board:Update()
  if not self.ready then
    return
  end
  local rect = self.canvas.transform.rect
  if rect.width ~= self.size.x or rect.height ~= self.size.y then
    self:layout()
  end
  self:countScore(Time.deltaTime)
end

-- The shown score runs up to the real one.
function Board:countScore(dt)
  local score = self.bankedScore
  if self.shownScore == score then
    return
  end
  local step = math.max(1, math.ceil((score - self.shownScore) * math.min(1, dt * 10)))
  self.shownScore = math.min(score, self.shownScore + step)
  self.scoreText.text = tostring(self.shownScore)
  if self.shownScore == score then
    self:punch(self.scoreCard)
  end
end

-- After a while without a move, the two tiles of one possible swap breathe: a sine around their
-- size, built of its quarter and half swings, until the next click.
function Board:armHint(delay)
  self:stopHint()
  local r1, c1, r2, c2 = self.match:findMove()
  if r1 == nil then
    return
  end
  local tiles = { self.grid[r1][c1], self.grid[r2][c2] }
  local sequence = TweenFactory.Sequence():SetDelay(delay or HINT_AFTER):SetLoops(-1)
  for _, tile in ipairs(tiles) do
    local rt = tile.rt
    sequence
      :Insert(0, rt:TweenScale(1 + HINT_SWELL, HINT_PERIOD / 4):SetEase(Ease.OutSine))
      :Insert(HINT_PERIOD / 4, rt:TweenScale(1 - HINT_SWELL, HINT_PERIOD / 2):SetEase(Ease.InOutSine))
      :Insert(HINT_PERIOD * 3 / 4, rt:TweenScale(1, HINT_PERIOD / 4):SetEase(Ease.InSine))
  end
  self.hint = { sequence = sequence, tiles = tiles }
end

function Board:stopHint()
  local hint = self.hint
  if hint == nil then
    return
  end
  self.hint = nil
  hint.sequence:Kill()
  for _, tile in ipairs(hint.tiles) do
    tile.rt.localScale = Vector3.one
  end
end

function Board:OnDestroy()
  -- The environment is rebuilt on a scene change and refuses to close while host-held callables
  -- into it are alive: stop every tween the board runs (a killed one lets go of its callbacks)
  -- and drop the click handlers.
  if self.playing ~= nil then
    self.playing:Kill()
    self.playing = nil
  end
  self:stopHint()
  if self.tutorial ~= nil then self.tutorial:finish() end
  for _, sequence in pairs(self.effects) do
    sequence:Kill()
  end
  self.effects = {}
  for _, tile in ipairs(self.tiles or {}) do
    if tile.styling ~= nil then
      tile.styling:Kill()
    end
  end
  for _, button in ipairs(self.buttons) do
    button.onClick:RemoveAllListeners()
  end
  self.buttons = {}
  Native.release()
end

-- The end of a level, for the rules to call when the goal is reached: the board stops taking
-- moves, the celebration (ui.Celebration, played by the animator) runs over it, and its end calls
-- nextScreen (the result screen). Returns the celebration's object.
function Board:levelComplete(nextScreen, text)
  self.ready = false
  self:stopHint()
  return require("ui.Celebration").play(self.canvas.transform, nextScreen, text)
end

return Board
