-- The end of a level, over the board: won or out of moves, the stars earned (lit one after the
-- other), the score against the best, and where to go: retry, the next level, or the level list.
local theme = require("core.theme")
local ui = require("core.ui")
local flow = require("core.flow")
local optional = require("core.optional")
local Levels = require("game.Levels")
local Log = CS.Vek.Log
local Vector3 = CS.Tesvalk.Engine.Vector3
local TweenFactory = CS.Tesvalk.Engine.Tweens.TweenFactory
local Ease = CS.Tesvalk.Engine.Tweens.Ease

local Result = {}
Result.__index = Result

-- Result.show(board, { won, score, stars, best, improved, short }) -> the panel; `short` says
-- what a lost level's goal still wanted.
function Result.show(board, outcome)
  local self = setmetatable({ scope = ui.scope(), board = board }, Result)
  local scope = self.scope
  local level = board.level
  local layer, panel = scope:overlay(board.canvas.transform, "ResultPanel", 640, 580)
  self.layer, self.panel = layer, panel
  local won = outcome.won
  scope:label(panel, { name = "Title", text = won and "Level complete!" or "Out of moves", size = theme.type.heading, color = won and "gold" or "coral", y = 236 })
  scope:label(panel, { name = "Level", text = ("Level %d  ·  %s"):format(level.number, level.name), size = 22, color = "muted", y = 188 })

  -- Three stars, the earned ones lit in turn.
  local lit = TweenFactory.Sequence():SetDelay(0.25)
  for i = 1, 3 do
    local star = scope:label(panel, { name = "Star" .. i, text = "★", size = i == 2 and 112 or 92, color = "starOff", x = (i - 2) * 130, y = i == 2 and 92 or 76 })
    if i <= outcome.stars then
      local rt = star.transform
      lit:AppendCallback(function()
        star.color = theme.color("gold")
        rt.localScale = Vector3(0.3, 0.3, 1)
        local Sound = optional("game.Sound")
        if Sound ~= nil and type(Sound.star) == "function" then Sound.star(i) end
      end)
      lit:Append(rt:TweenScale(1, 0.3):SetEase(Ease.OutBack))
    end
  end
  if won then
    -- A spark flies a loop round the lit stars.
    local spark = scope:label(panel, { name = "Spark", text = "✦", size = 36, color = "gold", x = -215, y = 84 })
    local loop = { Vector3(0, 158, 0), Vector3(215, 84, 0), Vector3(0, 24, 0) }
    lit:Append(spark.transform:TweenLocalPath(loop, 1.4, CS.Tesvalk.Engine.Tweens.PathType.CatmullRom, CS.Tesvalk.Engine.Tweens.PathMode.Ignore, true):SetEase(Ease.InOutSine))
  end
  scope:keep(lit, "stars")

  scope:label(panel, { name = "Score", text = Levels.thousands(outcome.score), size = 64, color = "white", y = -18 })
  local bestText
  if not won then
    bestText = outcome.short or ""
  elseif outcome.improved and outcome.score >= outcome.best then
    bestText = "New best!"
  else
    bestText = "Best " .. Levels.thousands(outcome.best)
  end
  scope:label(panel, { name = "Best", text = bestText, size = 24, color = won and "teal" or "muted", y = -74 })

  local buttons = {}
  local hasNext = won and level.number < Levels.count()
  buttons[#buttons + 1] = { name = "RetryButton", text = "Retry", color = "gold", go = function() flow.level(level.number, true) end }
  if hasNext then
    buttons[#buttons + 1] = { name = "NextButton", text = "Next", color = "teal", go = function() flow.level(level.number + 1, true) end }
  end
  buttons[#buttons + 1] = { name = "LevelsButton", text = flow.hasLevelSelect() and "Levels" or "Title", color = "violet", go = function() flow.levels() end }
  local width = #buttons == 3 and 180 or 220
  for i, b in ipairs(buttons) do
    scope:button(panel, {
      name = b.name, text = b.text, color = b.color, size = 28, w = width, h = 76,
      x = (i - (#buttons + 1) / 2) * (width + 16), y = -196,
      onClick = function()
        Log.Info("result: " .. b.text, "Result")
        b.go()
      end,
    })
  end
  self:layout()
  scope:popIn(panel)
  Log.Info(("%s: level %d, %d points, %d star%s"):format(won and "won" or "lost", level.number, outcome.score, outcome.stars,
    outcome.stars == 1 and "" or "s"), "Result")
  return self
end

-- Narrow (portrait) screens get the panel a little smaller.
function Result:layout()
  local rect = self.board.canvas.transform.rect
  local k = math.min(1, (rect.width - 40) / 640)
  self.panel.localScale = Vector3(k, k, 1)
end

function Result:dispose()
  self.scope:dispose()
end

return Result
