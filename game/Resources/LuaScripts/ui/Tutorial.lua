-- The board's first-time tutorial: the board dims except for a lit hole over the first tile of a
-- possible swap, with a hint beside it; only that tile can be pressed. Then the hole moves to the
-- second tile, and once the swap is made the overlay goes and the game goes on. Whether it has
-- been shown is the player's setting "tutorialDone", so it runs once per player.
--
--   local tutorial = require("ui.Tutorial").start(board) -- nil when already done
local Log = CS.Vek.Log
local UIEventListener = CS.Vek.UIEventListener
local Vector2 = CS.Tesvalk.Engine.Vector2
local Progress = require("game.Progress")

local OVERLAY = "Prefabs/Tutorial/Overlay"
local IMAGE = "Tesvalk.Engine.UI.Image"
local TEXT = "Tesvalk.Engine.UI.Text"
local DONE = "tutorialDone"
local HINTS = { "Tap this tile", "Now tap its neighbour to swap them" }

local Tutorial = {}
Tutorial.__index = Tutorial

function Tutorial.done()
  return Progress.setting(DONE) == true
end

function Tutorial.markDone()
  Progress.setting(DONE, true)
end

-- Shows the tutorial over `board` (a ui.Board that has dealt its tiles) unless the player has seen
-- it; returns the running tutorial, or nil.
function Tutorial.start(board)
  if Tutorial.done() then
    return nil
  end
  local r1, c1, r2, c2 = board.match:findMove()
  if r1 == nil then
    return nil
  end
  local overlay = CS.ResManager.GetInstance():LoadUI(OVERLAY, board.canvas.transform)
  if overlay == nil then
    Log.Error("the tutorial overlay '" .. OVERLAY .. "' is missing", "Tutorial")
    return nil
  end
  overlay.transform:SetAsLastSibling()
  local self = setmetatable({
    overlay = overlay,
    guide = overlay:GetComponent("Guide"),
    hint = overlay.transform:Find("Hint"),
    label = overlay.transform:Find("Hint/Label").sceneObject:GetComponent(TEXT),
    tiles = { board.grid[r1][c1], board.grid[r2][c2] },
    cells = { { r1, c1 }, { r2, c2 } },
    board = board,
  }, Tutorial)
  -- The board lays itself out again when the window changes size; the hole follows its tile.
  board.layout = function(b)
    getmetatable(b).layout(b)
    if self.overlay ~= nil then
      self:fit()
    end
  end
  self:point(1)
  return self
end

-- Cuts the hole over tile `step` and waits for its click (the board hears the same click).
function Tutorial:point(step)
  self.step = step
  local tile = self.tiles[step]
  self:fit()
  self.listener = UIEventListener.Get(tile.obj)
  self.listener.onClick = function() self:advance() end
  local at, size = tile.rt.position, tile.rt.rect.width * tile.rt.lossyScale.x
  Log.Info(("step %d of 2: the tile at row %d, column %d, %.0f pixels wide at screen %.0f, %.0f"):format(step,
    self.cells[step][1], self.cells[step][2], size, at.x, at.y), "Tutorial")
end

-- Puts the hole and the hint where the current tile is now. The hint goes on the side away from
-- the other tile of the swap, so it never hides it, unless it would leave the board there (over
-- the level's title, say): then it goes to the other side, past the other tile.
function Tutorial:fit()
  local step = self.step
  local image = self.tiles[step].obj:GetComponent(IMAGE)
  local other = self.tiles[3 - step].obj:GetComponent(IMAGE)
  local here, there = self.cells[step], self.cells[3 - step]
  self.guide.target = image
  self.guide:SetUp()
  local centre = self.guide:ScreenToLocalRectangle(image)
  local beside = self.guide:ScreenToLocalRectangle(other)
  local pitch = math.max(math.abs(beside.x - centre.x), math.abs(beside.y - centre.y))
  -- The board's top and bottom edges, from this tile's row and the distance between rows.
  local top = centre.y + (here[1] - 0.5) * pitch
  local bottom = centre.y - (self.board.rows - here[1] + 0.5) * pitch
  local half = self.hint.rect.height / 2
  -- The overlay's own lift, kept from before the first fit changed it.
  self.lift = self.lift or math.abs(self.guide.addY)
  local lift = self.lift
  local away = there[1] < here[1] and -1 or 1
  local past = there[1] ~= here[1] and pitch or 0
  local y = centre.y + away * lift
  if y + half > top or y - half < bottom then
    y = centre.y - away * (lift + past)
  end
  self.guide.addY = y - centre.y
  self.hint.anchoredPosition = Vector2(centre.x, y)
  -- An arrow towards the lit tile, which may be a row away.
  self.label.text = (y < centre.y and "▲  " or "▼  ") .. HINTS[step]
  -- The box grows with its text.
  local size = self.hint.sizeDelta
  self.hint.sizeDelta = Vector2(math.max(size.x, self.label.preferredWidth + 64), size.y)
end

function Tutorial:advance()
  self.listener.onClick = nil
  if self.step == 1 then
    self:point(2)
    return
  end
  self:finish()
  Tutorial.markDone()
  Log.Info("done", "Tutorial")
end

-- Takes the overlay away and lets go of the tile's click handler; the board is left as it is. The
-- board calls it when it goes, since a scene change rebuilds the Lua environment only once no host
-- object holds a function of the old one.
function Tutorial:finish()
  if self.listener ~= nil then
    self.listener.onClick = nil
    self.listener = nil
  end
  if self.overlay ~= nil then
    CS.Tesvalk.Engine.EngineObject.Destroy(self.overlay)
    self.overlay = nil
  end
  self.board.layout = nil
end

return Tutorial
