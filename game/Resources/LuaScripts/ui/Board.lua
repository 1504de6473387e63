-- The board of one level: click a tile, then a neighbour, to swap them; lines of three or more
-- clear, the tiles above fall and new ones drop in. The rules live in game.Match; this script shows
-- them with the engine's tweens, keeps the HUD (goal, score and stars, moves left), saves the run
-- after every move and ends the level with the result panel. The scene parameter is the level's
-- number ("" plays the first level not yet won).
local class = require("core.class")
local theme = require("core.theme")
local ui = require("core.ui")
local flow = require("core.flow")
local optional = require("core.optional")
local Match = require("game.Match")
local Levels = require("game.Levels")
local Progress = require("game.Progress")
local Effects = require("game.Effects")
local Native = require("game.Native")
local Log = CS.Vek.Log
local UIEventListener = CS.Vek.UIEventListener
local SceneObject = CS.Tesvalk.Engine.SceneObject
local Vector2 = CS.Tesvalk.Engine.Vector2
local Vector3 = CS.Tesvalk.Engine.Vector3
local Color = CS.Tesvalk.Engine.Color
local Time = CS.Tesvalk.Engine.Time
local Input = CS.Tesvalk.Engine.Input
local KeyCode = CS.Tesvalk.Engine.KeyCode
local TweenFactory = CS.Tesvalk.Engine.Tweens.TweenFactory
local Ease = CS.Tesvalk.Engine.Tweens.Ease

local BUTTON = "Tesvalk.Engine.UI.Button"
local IMAGE = "Tesvalk.Engine.UI.Image"
local TEXT = "Tesvalk.Engine.UI.Text"
local TILE_TEMPLATE = "Prefabs/Board/Tile"

local PITCH = 82 -- distance between cell centres, board units; the board is scaled to fit
local BOARD_SPAN = 492 -- what a 6 x 6 board spans: larger boards are scaled down to it
local SWAP_TIME = 0.16
local CLEAR_TIME = 0.2
local FALL_TIME, FALL_TIME_PER_ROW = 0.16, 0.05
local FALL_STAGGER = 0.015 -- each column starts falling this much after the one to its left
local HINT_AFTER = 5 -- idle seconds before the board shows a move
local HINT_PERIOD, HINT_SWELL = math.pi / 3, 0.06 -- one breath of the hinted tiles, and its depth

local PALETTE = {}
for i = 1, #theme.tiles do PALETTE[i] = theme.tile(i) end
local BOMB_FACE = theme.color("#221C4E")

local Board = class.define("ui.Board")
Board.palette = PALETTE

local scene = require("core.scene")

local function find(root, path)
  local found = scene.find(root, path, "the board scene") -- not a tail call: the error names our caller
  return found
end

local function withAlpha(color, a)
  return Color(color.r, color.g, color.b, a)
end

function Board:Awake()
  self.env = CS.CSLuaEnvComponent.Create()
  self.ui = ui.scope()
  self.effects = {}
  self.movesMade = {}
end

-- The first frame: every object of the scene is awake and can be found.
function Board:Start()
  self.canvas = SceneObject.Find("BoardCanvas")
  if self.canvas == nil then
    error("the board scene has no 'BoardCanvas'")
  end
  Progress.load()
  local given = math.tointeger(tonumber(self.env.param))
  local number = given or Progress.nextLevel(Levels.count())
  number = math.max(1, math.min(Levels.count(), number))
  self.level = Levels.get(number)
  self.rows, self.cols = self.level.rows, self.level.cols
  self.match = Match.forLevel(self.level)

  self.ui:listen(find(self.canvas, "PauseButton"):GetComponent(BUTTON), function() self:pause() end)
  self.header = find(self.canvas, "Header"):GetComponent(TEXT)
  self.header.text = ("Level %d  ·  %s"):format(number, self.level.name)
  self.frame = find(self.canvas, "Frame").transform
  self.cells = find(self.canvas, "Cells").transform
  self.scoreCard = find(self.canvas, "ScoreCard").transform
  self.movesCard = find(self.canvas, "MovesCard").transform
  self.scoreText = find(self.canvas, "ScoreCard/Value"):GetComponent(TEXT)
  self.movesText = find(self.canvas, "MovesCard/Value"):GetComponent(TEXT)
  find(self.canvas, "MovesCard/Label"):GetComponent(TEXT).text = "MOVES LEFT"
  local popup = find(self.canvas, "Cells/Popup")
  self.popup = { rt = popup.transform, back = popup:GetComponent(IMAGE), label = find(popup, "Label"):GetComponent(TEXT) }

  local span = self.cols * PITCH
  self.cells.sizeDelta = Vector2(span + 8, self.rows * PITCH + 8)
  self.frame.sizeDelta = Vector2(span + 26, self.rows * PITCH + 26)
  self.fit = BOARD_SPAN / math.max(BOARD_SPAN, span)

  self:buildHud()
  self:createTiles()
  self:resume()
  self.shownScore = self.match.score
  self.bankedScore = self.match.score
  self.scoreText.text = Levels.thousands(self.match.score)
  self:showHud()
  self:layout()
  self.ready = true
  self:sound("music", "board")
  Native.addBoardBar(self.canvas, {
    hint = function() self:armHint(0) end,
    score = function() return self.bankedScore end,
    code = function() return ("TESVALK-%d-%d"):format(self.level.number, self.level.seed) end,
  })
  -- The phone's back key pauses, as Escape does.
  Native.onBack(function() self:togglePause() end)
  self:layout()
  Log.Info("board shown", "Board")
  Log.Info(("level %d: %s in %d moves"):format(number, Levels.describe(self.level), self.level.moves), "Board")
  -- A saved run that already ended the level (the game closed during its last move) ends it now.
  local status = self.match:status()
  if status ~= "playing" then
    self:endLevel(status == "won")
    return
  end
  -- The first-time tutorial shows a move itself; the hint waits for the next idle spell.
  self.tutorial = require("ui.Tutorial").start(self)
  if self.tutorial == nil then
    self:armHint()
    if #self.movesMade == 0 then
      self:announce()
    end
  end
end

-- What the level asks, over the board's middle for a moment as it opens: the HUD's goal card says
-- it too, but a new kind of goal deserves to be read once.
function Board:announce()
  local combo, back = self.combo, self.comboBack
  combo.text = Levels.describe(self.level)
  combo.fontSize = 34
  local room = self.cols * PITCH - 80
  if combo.preferredWidth > room then
    combo.fontSize = math.floor(34 * room / combo.preferredWidth)
  end
  local rt = back.transform
  rt.sizeDelta = Vector2(combo.preferredWidth + 64, 68)
  rt.anchoredPosition = Vector2(0, 0)
  rt.localScale = Vector3(0.7, 0.7, 1)
  combo.color = withAlpha(combo.color, 1)
  back.color = withAlpha(back.color, 0.9)
  self:effect("combo")
    :Append(rt:TweenScale(1, 0.25):SetEase(Ease.OutBack))
    :AppendInterval(1.4)
    :Append(combo:TweenAlpha(0, 0.4))
    :Join(back:TweenAlpha(0, 0.4))
end

-- A run of this level cut short (the game closed mid-level) goes on where it stopped.
function Board:resume()
  local run = Progress.run()
  if run == nil or run.level ~= self.level.number or #run.moves == 0 then
    return
  end
  for _, move in ipairs(run.moves) do
    local result = self.match:swap(move[1], move[2], move[3], move[4])
    if not result.accepted then
      Log.Waring("the saved run of level " .. self.level.number .. " does not replay; it starts afresh", "Board")
      self.match = Match.forLevel(self.level)
      self.movesMade = {}
      Progress.clearRun()
      self:repaintAll()
      return
    end
    self.movesMade[#self.movesMade + 1] = move
  end
  self:repaintAll()
  Log.Info(("level %d goes on after move %d"):format(self.level.number, #self.movesMade), "Board")
  self:popPoints("Welcome back", Vector2(0, 0))
end

-- ---- the tiles ----------------------------------------------------------------------------------

function Board:cellPosition(r, c)
  return Vector2((c - (self.cols + 1) / 2) * PITCH, ((self.rows + 1) / 2 - r) * PITCH)
end

-- One tile object per cell, from the bundled template; cleared tiles are reused for the new ones.
function Board:createTiles()
  local res = CS.ResManager.GetInstance()
  self.grid = {}
  self.tiles = {}
  self.frost = {}
  for r = 1, self.rows do
    self.grid[r] = {}
    self.frost[r] = {}
    for c = 1, self.cols do
      local obj = res:LoadUI(TILE_TEMPLATE, self.cells)
      if obj == nil then
        error("the board tile '" .. TILE_TEMPLATE .. "' is in neither the bundles nor the resources")
      end
      local tile = {
        obj = obj,
        rt = obj.transform,
        face = find(obj, "Face"):GetComponent(IMAGE),
        inner = find(obj, "Inner"):GetComponent(IMAGE),
        ring = find(obj, "Ring"):GetComponent(IMAGE),
      }
      tile.mark = self.ui:image(tile.rt, { name = "Mark", sprite = "Textures/Bar", color = "#FFFFFFE0", w = 60, h = 14 })
      tile.star = self.ui:label(tile.rt, { name = "Star", text = "✦", size = 50, color = "gold" })
      self.tiles[#self.tiles + 1] = tile
      self.ui:listen(obj:GetComponent(BUTTON), function() self:onTile(tile) end)
      -- A press on a tile dragged onto its neighbour swaps the two, as a swipe does on a phone.
      local listener = UIEventListener.Get(obj)
      listener.onDown = function() self:pressTile(tile) end
      listener.onEnter = function() self:dragOnto(tile) end
      listener.onUp = function() self.pressed = nil end
      tile.listener = listener
      self:place(tile, r, c)
      self:paint(tile, self.match:at(r, c), self.match:special(r, c))
      tile.rt.anchoredPosition = self:cellPosition(r, c)
    end
  end
  -- Frost lies over the tiles it marks, the popup over everything.
  for r = 1, self.rows do
    for c = 1, self.cols do
      if self.match:isMarked(r, c) then
        local frost = self.ui:image(self.cells, { name = "Frost" .. r .. c, color = "#E6F0FF70", w = 76, h = 76 })
        self.ui:label(frost.transform, { name = "Flake", text = "❄", size = 22, color = "#FFFFFFD0", x = 22, y = 22 })
        frost.transform.anchoredPosition = self:cellPosition(r, c)
        self.frost[r][c] = frost
      end
    end
  end
  self.comboBack = self.ui:image(self.cells, { name = "Combo", sprite = "Textures/Pill", color = "#14113AE6", w = 320, h = 76 })
  self.comboBack.color = withAlpha(self.comboBack.color, 0)
  self.combo = self.ui:label(self.comboBack.transform, { name = "Label", text = "", size = 50, color = "gold" })
  self.combo.color = withAlpha(self.combo.color, 0)
  self.popup.rt:SetAsLastSibling()
end

function Board:place(tile, r, c)
  tile.r, tile.c = r, c
  tile.obj.name = "Tile" .. r .. c
  self.grid[r][c] = tile
end

-- A tile's colour and what special it is: a bar across a line tile (along its line), a star on
-- a light face for a colour bomb.
function Board:paint(tile, color, kind)
  tile.color = color
  tile.kind = kind
  local bomb = kind == "bomb"
  tile.face.color = bomb and BOMB_FACE or PALETTE[color]
  tile.inner.color = bomb and theme.color("#FFD16630") or theme.color("#FFFFFF30")
  local line = kind == "row" or kind == "col"
  tile.mark.sceneObject:SetActive(line)
  if line then
    tile.mark.transform.localEulerAngles = Vector3(0, 0, kind == "col" and 90 or 0)
  end
  tile.star.sceneObject:SetActive(bomb)
end

function Board:repaintAll()
  for r = 1, self.rows do
    for c = 1, self.cols do
      self:paint(self.grid[r][c], self.match:at(r, c), self.match:special(r, c))
      local frost = self.frost[r][c]
      if frost ~= nil and not self.match:isMarked(r, c) then
        frost.sceneObject:SetActive(false)
      end
    end
  end
end

-- ---- the HUD ------------------------------------------------------------------------------------

-- The goal card (what to do and how far it is) and the star bar under the score.
function Board:buildHud()
  local canvas = self.canvas.transform
  local card = self.ui:image(canvas, { name = "GoalCard", color = "inkSoft", w = 220, h = 170 })
  self.goalCard = card.transform
  self.ui:label(self.goalCard, { name = "Label", text = "GOAL", size = theme.type.label, color = "muted", y = 60 })
  self.goalText = self.ui:label(self.goalCard, { name = "Text", text = "", size = 20, color = "text", y = 28, w = 200 })
  self.goalParts = {}
  local parts = self.match:goal()
  local kind = self.level.goal.kind
  for i, part in ipairs(parts) do
    local x = (i - (#parts + 1) / 2) * 52
    local entry = {}
    if part.color ~= nil then
      entry.chip = self.ui:image(self.goalCard, { name = "Chip" .. i, color = theme.tiles[part.color], x = x, y = -14, w = 38, h = 38 })
      entry.text = self.ui:label(self.goalCard, { name = "Need" .. i, text = "", size = 22, color = "white", x = x, y = -50 })
    else
      entry.text = self.ui:label(self.goalCard, { name = "Need" .. i, text = "", size = theme.type.value, color = kind == "score" and "gold" or "teal", y = -28 })
    end
    self.goalParts[i] = entry
  end
  self.goalText.text = kind == "score" and "Reach" or (kind == "clear" and "Clear the frost" or "Collect")
  self.goalDone = self.ui:label(self.goalCard, { name = "Done", text = "✔", size = 30, color = "teal", x = 84, y = 60 })
  self.goalDone.sceneObject:SetActive(false)

  -- The score card grows a star bar: three marks evenly along it, the fill running from one star's
  -- score to the next.
  local cardWidth = 220
  for _, card in ipairs({ self.scoreCard, self.movesCard }) do
    card.sizeDelta = Vector2(cardWidth, 132)
    find(card.sceneObject, "Label").transform.anchoredPosition = Vector2(0, 40)
    find(card.sceneObject, "Value").transform.anchoredPosition = Vector2(0, 4)
  end
  local bar = self.ui:image(self.scoreCard, { name = "StarBar", sprite = "Textures/Pill", color = "panelEdge", y = -38, w = 180, h = 14 })
  self.starBar = bar.transform
  self.starFill = self.ui:image(self.starBar, { name = "Fill", sprite = "Textures/Pill", color = "teal", anchor = { 0, 0.5 }, pivot = { 0, 0.5 }, x = 0, w = 14, h = 14 })
  self.starMarks = {}
  for i = 1, 3 do
    self.starMarks[i] = { lit = false, text = self.ui:label(self.starBar, { name = "Star" .. i, text = "★", size = 28, color = "muted", x = 60 * i - 90 - (i == 3 and 6 or 0), y = 0 }) }
  end
  -- The best score so far, under the moves.
  local best = Progress.best(self.level.number)
  self.ui:label(self.movesCard, { name = "Best", text = best > 0 and ("BEST  " .. Levels.thousands(best)) or "FIRST TRY", size = theme.type.label, color = "muted", y = -40 })
end

-- Brings the HUD up to the rules' state (the score card counts up on its own).
function Board:showHud()
  local match = self.match
  self.movesText.text = tostring(match.movesLeft)
  self.movesText.color = theme.color(match.movesLeft <= 3 and "coral" or "teal")
  for i, part in ipairs(match:goal()) do
    local text = self.goalParts[i].text
    if part.color ~= nil then
      text.text = part.have >= part.need and "✔" or tostring(part.need - part.have)
    elseif self.level.goal.kind == "score" then
      text.text = Levels.thousands(part.need)
    else
      text.text = (part.need - part.have) .. " left"
      text.fontSize = 30
    end
  end
  -- A score goal is ticked once the waves shown so far reach it, not when the move is made.
  local goal = self.level.goal
  local shown = goal.kind ~= "score" or (self.bankedScore or match.score) >= goal.score
  if shown and match:goalMet() and not self.goalDone.sceneObject.activeSelf then
    self.goalDone.sceneObject:SetActive(true)
    self:punch(self.goalCard)
  end
end

-- How full the star bar is: each third of it spans from one star's score to the next.
function Board:starFraction(score)
  local s = self.level.stars
  local from = 0
  for i = 1, 3 do
    if score < s[i] then
      return (i - 1 + (score - from) / math.max(1, s[i] - from)) / 3
    end
    from = s[i]
  end
  return 1
end

function Board:showStars(score)
  self.starFill.transform.sizeDelta = Vector2(math.max(14, 180 * self:starFraction(score)), 14)
  for i = 1, 3 do
    local mark = self.starMarks[i]
    if score >= self.level.stars[i] and not mark.lit then
      mark.lit = true
      mark.text.color = theme.color("gold")
      self:punch(mark.text.transform)
    end
  end
end

-- Portrait screens get the counters above the board; wide ones keep them at its sides.
function Board:layout()
  local rect = self.canvas.transform.rect
  self.size = Vector2(rect.width, rect.height)
  local w, h = rect.width, rect.height
  local portrait = h > w * 1.1
  -- The phone's buttons (when the game has them) sit in the bottom right corner on a wide
  -- screen and in a band under the board on a tall one.
  local bar = self.canvas.transform:Find("BoardBar(Clone)")
  local scale, centre
  if portrait then
    local top, bottom = h / 2 - 330, -h / 2 + (bar and 200 or 40)
    scale = math.min(1.3, (w - 40) / 520, (top - bottom) / 520)
    centre = Vector2(0, (top + bottom) / 2)
  else
    scale = math.min(1, (h - 150) / 520, (w - 520) / 520)
    centre = Vector2(0, -14)
  end
  scale = math.max(0.5, scale)
  self.frame.localScale = Vector3(scale * self.fit, scale * self.fit, 1)
  self.cells.localScale = Vector3(scale * self.fit, scale * self.fit, 1)
  self.frame.anchoredPosition = centre
  self.cells.anchoredPosition = centre
  -- Under the pause button on a narrow screen, beside it on a wide one.
  self.header.transform.anchoredPosition = Vector2(0, portrait and -122 or -48)
  self.header.fontSize = portrait and 34 or 40
  if portrait then
    local y = h / 2 - 250
    self.goalCard.anchoredPosition = Vector2(-236, y)
    self.scoreCard.anchoredPosition = Vector2(0, y)
    self.movesCard.anchoredPosition = Vector2(236, y)
  else
    local side = math.min(430, w / 2 - 130)
    self.goalCard.anchoredPosition = Vector2(-side, centre.y + 100)
    self.scoreCard.anchoredPosition = Vector2(-side, centre.y - 96)
    self.movesCard.anchoredPosition = Vector2(side, centre.y + 100)
  end
  if bar ~= nil then
    bar.localScale = portrait and Vector3(0.85, 0.85, 1) or Vector3.one
    bar.anchoredPosition = portrait and Vector2(-w / 2, 96) or Vector2(-140, 190)
  end
end

-- ---- input --------------------------------------------------------------------------------------

function Board:accepting()
  return self.playing == nil and not self.paused and not self.over and not self.blocked
end

function Board:onTile(tile)
  self:sound("click")
  if not self:accepting() then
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

function Board:pressTile(tile)
  self.pressed = tile
end

function Board:dragOnto(tile)
  local from = self.pressed
  if from == nil or from == tile or not self:accepting() or not Match.adjacent(from.r, from.c, tile.r, tile.c) then
    return
  end
  self.pressed = nil
  self:stopHint()
  self:deselect()
  self:swap(from, tile)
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

-- ---- moves --------------------------------------------------------------------------------------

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

-- A sound of the game's sound module, when it has one and that sound.
function Board:sound(name, ...)
  local Sound = optional("game.Sound")
  if Sound ~= nil and type(Sound[name]) == "function" then
    Sound[name](...)
  end
end

function Board:swap(a, b)
  local result = self.match:swap(a.r, a.c, b.r, b.c)
  local pa, pb = self:cellPosition(a.r, a.c), self:cellPosition(b.r, b.c)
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
  -- A move made some other way than the tutorial shows (a swipe, say) ends the tutorial too; the
  -- tapped move of its second step it ends itself.
  local tutorial = self.tutorial
  if tutorial ~= nil and tutorial.overlay ~= nil then
    local shown = tutorial.tiles or {}
    local itsMove = tutorial.step == 2 and ((a == shown[1] and b == shown[2]) or (a == shown[2] and b == shown[1]))
    if not itsMove then
      tutorial:finish()
      require("ui.Tutorial").markDone()
    end
  end
  self.movesMade[#self.movesMade + 1] = { a.r, a.c, b.r, b.c }
  Progress.saveRun(self.level.number, self.movesMade)
  local ar, ac = a.r, a.c
  self:place(a, b.r, b.c)
  self:place(b, ar, ac)
  self.movesText.text = tostring(self.match.movesLeft)
  self:punch(self.movesCard)
  self:play(sequence, function() self:clearWave(result, 1) end)
end

-- The cleared tiles of a wave swell a little and vanish, line tiles flash their line; new specials
-- take their look; the wave's points pop up over them.
function Board:clearWave(result, index)
  local wave = result.waves[index]
  if wave == nil then
    self:finishMove(result)
    return
  end
  local sequence = TweenFactory.Sequence()
  local freed = {}
  local x, y, n = 0, 0, 0
  for _, cell in ipairs(wave.cleared) do
    local tile = self.grid[cell[1]][cell[2]]
    self.grid[cell[1]][cell[2]] = nil
    freed[#freed + 1] = tile
    local at = tile.rt.anchoredPosition
    x, y, n = x + at.x, y + at.y, n + 1
    Effects.burst(self.cells, at, PALETTE[tile.color] or theme.color("gold"))
    local delay = cell[4] ~= nil and 0 or 0.04
    sequence:Insert(delay, tile.rt:TweenScale(0, CLEAR_TIME):SetEase(Ease.InBack))
  end
  for _, made in ipairs(wave.created) do
    local tile = self.grid[made[1]][made[2]]
    self:paint(tile, made[3], made[4])
    sequence:Insert(0, tile.rt:TweenScale(1.25, CLEAR_TIME / 2):SetEase(Ease.OutQuad))
    sequence:Insert(CLEAR_TIME / 2, tile.rt:TweenScale(1, CLEAR_TIME):SetEase(Ease.OutBack))
    local at = tile.rt.anchoredPosition
    x, y, n = x + at.x, y + at.y, n + 1
  end
  for _, cell in ipairs(wave.unmarked) do
    local frost = self.frost[cell[1]][cell[2]]
    if frost ~= nil then
      -- The frost cracks: a swell, then it shrinks away with its flake.
      sequence:Insert(0, frost.transform:TweenScale(1.2, CLEAR_TIME * 0.5):SetEase(Ease.OutQuad))
      sequence:Insert(CLEAR_TIME * 0.5, frost.transform:TweenScale(0, CLEAR_TIME):SetEase(Ease.InBack))
      sequence:Insert(0, frost:TweenAlpha(0, CLEAR_TIME * 1.5))
    end
  end
  if #wave.fired > 0 then
    self:sound("special")
    self:flashLines(wave.fired)
  end
  self:sound(index == 1 and "match" or "cascade", index == 1 and #wave.cleared or index)
  -- The counter runs up to the points of the waves shown so far.
  self.bankedScore = self.bankedScore + wave.points
  self:popPoints("+" .. wave.points, Vector2(x / math.max(1, n), y / math.max(1, n)))
  if index > 1 then
    self:showCombo(index)
  end
  self:play(sequence, function() self:fallWave(result, index, freed) end)
end

-- The tiles above fall into the gaps; the freed tiles come back as the new ones, from above the top.
function Board:fallWave(result, index, freed)
  local wave = result.waves[index]
  local sequence = TweenFactory.Sequence()
  local function fall(tile, rows, r, c)
    local time = FALL_TIME + FALL_TIME_PER_ROW * rows
    sequence:Insert(0, tile.rt:TweenAnchoredPosition(self:cellPosition(r, c), time):SetEase(Ease.OutBack):SetDelay(FALL_STAGGER * c))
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
    self:paint(tile, color, nil)
    self:place(tile, r, c)
    tile.rt.anchoredPosition = self:cellPosition(from, c)
    tile.rt.localScale = Vector3.one
    fall(tile, r - from, r, c)
  end
  self:showHud()
  self:play(sequence, function() self:clearWave(result, index + 1) end)
end

function Board:finishMove(result)
  local match = self.match
  self.bankedScore = match.score
  Log.Info(("move %d: +%d, score %d"):format(match.moves, result.gained, match.score), "Board")
  self:showHud()
  if result.shuffled then
    self:shuffleTiles(result.shuffle)
    return
  end
  self:afterMove()
end

-- The level goes on, or ends won or lost.
function Board:afterMove()
  local status = self.match:status()
  if status == "playing" then
    self:armHint()
    return
  end
  self:endLevel(status == "won")
end

-- No move was left: the tiles fly to their shuffled cells (or, when the rules had to deal a new
-- board, take their new colours in a sweep from the top left).
function Board:shuffleTiles(moves)
  Log.Info("no move left: the board is shuffled", "Board")
  self:popPoints("Shuffle!", Vector2(0, 0))
  local sequence = TweenFactory.Sequence()
  if moves ~= nil then
    local old = {}
    for r = 1, self.rows do
      old[r] = {}
      for c = 1, self.cols do old[r][c] = self.grid[r][c] end
    end
    for _, m in ipairs(moves) do
      local tile = old[m[1]][m[2]]
      self:place(tile, m[3], m[4])
      sequence:Insert(0, tile.rt:TweenAnchoredPosition(self:cellPosition(m[3], m[4]), 0.45):SetEase(Ease.InOutCubic))
    end
  else
    for r = 1, self.rows do
      for c = 1, self.cols do
        local tile = self.grid[r][c]
        self:paint(tile, self.match:at(r, c), self.match:special(r, c))
        sequence:Insert(0, tile.rt:TweenScale(0.8, 0.15):SetDelay(0.02 * (r + c)))
        sequence:Insert(0.15 + 0.02 * (r + c), tile.rt:TweenScale(1, 0.2):SetEase(Ease.OutBack))
      end
    end
  end
  self:play(sequence, function() self:afterMove() end)
end

-- ---- the end of a level -------------------------------------------------------------------------

function Board:endLevel(won)
  self.over = true
  self:stopHint()
  local match = self.match
  local bonus = match:finish()
  local stars = Levels.starsFor(self.level, match.score, won)
  -- A lost attempt leaves the records as they were; either way the run is over.
  local improved = false
  if won then
    improved = Progress.record(self.level.number, match.score, stars)
  else
    Progress.clearRun()
  end
  Log.Info(("level %d %s: score %d (bonus %d), %d star%s"):format(self.level.number, won and "won" or "lost", match.score, bonus,
    stars, stars == 1 and "" or "s"), "Board")
  local function show()
    self.celebration = nil
    self.bankedScore = match.score
    if not won then self:sound("lose") end
    self.result = require("ui.Result").show(self, {
      won = won, score = match.score, stars = stars, best = Progress.best(self.level.number), improved = improved,
      short = not won and self:shortOf() or nil,
    })
  end
  -- A won level celebrates over the board before the panel comes.
  local function next()
    if won then
      self:sound("win")
      self.celebration = self:levelComplete(show, ("Level %d complete!"):format(self.level.number))
    else
      show()
    end
  end
  if bonus > 0 then
    -- The moves left turn into points first.
    self:popPoints("Bonus +" .. bonus, Vector2(0, 0))
    self.bankedScore = match.score
    self.movesText.text = "0"
    self:punch(self.movesCard)
  end
  local wait = TweenFactory.Sequence():AppendInterval(bonus > 0 and 1.0 or (won and 0.6 or 0.4))
  self:play(wait, next)
end

-- The celebration (ui.Celebration, played by the animator) over the board; its end calls
-- nextScreen. The board takes no more moves. Returns the celebration's object.
function Board:levelComplete(nextScreen, text)
  self.over = true
  self:stopHint()
  return require("ui.Celebration").play(self.canvas.transform, nextScreen, text)
end

-- What the goal still wanted when the moves ran out: "7 frosted tiles left", "5 sun, 3 sea to go".
function Board:shortOf()
  local goal = self.level.goal
  local parts = self.match:goal()
  if goal.kind == "score" then
    return Levels.thousands(parts[1].need - parts[1].have) .. " points short"
  elseif goal.kind == "clear" then
    local left = parts[1].need - parts[1].have
    return left .. (left == 1 and " frosted tile left" or " frosted tiles left")
  end
  local missing = {}
  for _, part in ipairs(parts) do
    if part.have < part.need then
      missing[#missing + 1] = (part.need - part.have) .. " " .. theme.tileNames[part.color]
    end
  end
  return table.concat(missing, ", ") .. " to go"
end

-- ---- decorations --------------------------------------------------------------------------------

-- The points of a wave, over the tiles it cleared: the label swells in, rises and fades, all
-- inside the board so the board's clip never cuts it.
function Board:popPoints(text, at)
  local popup = self.popup
  popup.label.text = text
  local width = popup.label.preferredWidth + 40
  popup.rt.sizeDelta = Vector2(width, 56)
  local halfW, halfH = self.cols * PITCH / 2, self.rows * PITCH / 2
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

-- A line tile going off: a bright bar sweeps along its row or column and fades. The bars are
-- kept and reused.
function Board:flashLines(fired)
  self.flashes = self.flashes or {}
  local used = 0
  for _, f in ipairs(fired) do
    if f[3] == "row" or f[3] == "col" then
      used = used + 1
      local bar = self.flashes[used]
      if bar == nil then
        bar = self.ui:image(self.cells, { name = "Flash" .. used, sprite = "Textures/Bar", color = "#FFFFFF" })
        self.flashes[used] = bar
      end
      local rt = bar.transform
      rt:SetAsLastSibling()
      local at = self:cellPosition(f[1], f[2])
      local row = f[3] == "row"
      rt.anchoredPosition = row and Vector2(0, at.y) or Vector2(at.x, 0)
      rt.sizeDelta = row and Vector2(self.cols * PITCH, 30) or Vector2(30, self.rows * PITCH)
      rt.localScale = row and Vector3(0.1, 1, 1) or Vector3(1, 0.1, 1)
      bar.color = withAlpha(bar.color, 0.9)
      self:effect(rt.name)
        :Append(rt:TweenScale(1, 0.16):SetEase(Ease.OutQuad))
        :Append(bar:TweenAlpha(0, 0.25))
    end
  end
  self.popup.rt:SetAsLastSibling()
end

-- The combo counter: "Combo x3" swells in over the board's top and fades; over its bottom when
-- the wave's points pop up in the top half, so the two never cover each other.
function Board:showCombo(n)
  local combo, back = self.combo, self.comboBack
  combo.text = "Combo x" .. n
  combo.fontSize = 50
  back.transform.sizeDelta = Vector2(combo.preferredWidth + 56, 76)
  local rt = back.transform
  local edge = self.rows * PITCH / 2 - 64
  rt.anchoredPosition = Vector2(0, self.popup.rt.anchoredPosition.y > 0 and -edge or edge)
  rt.localScale = Vector3(0.5, 0.5, 1)
  combo.color = withAlpha(combo.color, 1)
  back.color = withAlpha(back.color, 0.9)
  self:effect("combo")
    :Append(rt:TweenScale(1 + 0.06 * math.min(n, 6), 0.2):SetEase(Ease.OutBack))
    :AppendInterval(0.35)
    :Append(combo:TweenAlpha(0, 0.3))
    :Join(back:TweenAlpha(0, 0.3))
  self:punch(self.scoreCard)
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

-- ---- pause --------------------------------------------------------------------------------------

function Board:pause()
  if self.paused or self.over then
    return
  end
  self.paused = true
  self:stopHint()
  self:deselect()
  self.pauseMenu = require("ui.Pause").open(self, {
    resume = function() self:unpause() end,
    restart = function() flow.level(self.level.number, true) end,
    quit = function() flow.title() end,
  })
end

-- Escape and the phone's back key: both may come in one frame, which is one press.
function Board:togglePause()
  if self.pauseToggled == Time.frameCount then
    return
  end
  if self.over then
    -- On the result panel, back leads to the level list.
    if self.result ~= nil then
      self.pauseToggled = Time.frameCount
      flow.levels()
    end
    return
  end
  self.pauseToggled = Time.frameCount
  if self.paused then self:unpause() else self:pause() end
end

function Board:unpause()
  if self.pauseMenu ~= nil then
    self.pauseMenu:close()
    self.pauseMenu = nil
  end
  self.paused = false
  if self.playing == nil then
    self:armHint()
  end
end

-- ---- per frame ----------------------------------------------------------------------------------

function Board:Update()
  if not self.ready then
    return
  end
  local rect = self.canvas.transform.rect
  if rect.width ~= self.size.x or rect.height ~= self.size.y then
    self:layout()
    if self.result ~= nil then self.result:layout() end
  end
  if Input.GetKeyDown(KeyCode.Escape) then
    self:togglePause()
  end
  self:countScore(Time.deltaTime)
  -- Colour bombs turn their star.
  local angle
  for _, tile in ipairs(self.tiles) do
    if tile.kind == "bomb" then
      angle = angle or Vector3(0, 0, (Time.time * 90) % 360)
      tile.star.transform.localEulerAngles = angle
    end
  end
end

-- The shown score runs up to the real one.
function Board:countScore(dt)
  local score = self.bankedScore
  if self.shownScore == score then
    return
  end
  local step = math.max(1, math.ceil((score - self.shownScore) * math.min(1, dt * 10)))
  self.shownScore = math.min(score, self.shownScore + step)
  self.scoreText.text = Levels.thousands(self.shownScore)
  self:showStars(self.shownScore)
  if self.shownScore == score then
    self:punch(self.scoreCard)
  end
end

-- After a while without a move, the two tiles of one possible swap breathe: a sine around their
-- size, built of its quarter and half swings, until the next click. A rewarded hint shows at once
-- (delay 0).
function Board:armHint(delay)
  self:stopHint()
  if self.over or self.paused then
    return
  end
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
    if tile.listener ~= nil and not tile.listener.IsDestroyed then
      tile.listener.onDown, tile.listener.onEnter, tile.listener.onUp = nil, nil, nil
    end
  end
  if self.pauseMenu ~= nil then self.pauseMenu:dispose() end
  if self.result ~= nil then self.result:dispose() end
  self.ui:dispose()
  Native.release()
end

return Board
